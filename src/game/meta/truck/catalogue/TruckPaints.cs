/*
 * Keeps the named three-shade gradients in one library and hands them out as a library plus an
 * index. Named does the lookup, and TruckCatalogue calls it while building its definitions. An
 * entry stores the position and not the name, so the list must not change order once entries
 * exist.
 */
using Pellum.Rendering;

namespace Pellum.MetaGame;

/// <summary>The gradients that turn the grey surfaces and patterns into colour, each from its darkest shade.</summary>
internal static class TruckPaints
{
    private static readonly GradientLibrary Library = new(
        Paint("Teal", 0x0B6470, 0x25B5A9, 0x7CF0D8),
        Paint("SaladGreen", 0x23761F, 0x62C82E, 0xCDF76E),
        Paint("AppleRed", 0x8E1424, 0xE83A36, 0xFF9878),
        Paint("Mustard", 0xC46C0A, 0xFFBE26, 0xFFF08C),
        Paint("Blueberry", 0x173E9C, 0x3490EE, 0x98DEFF),
        Paint("Bubblegum", 0xB82E6C, 0xFF78AA, 0xFFD2E2),
        Paint("Aubergine", 0x47187A, 0x9844DC, 0xE0A6FF),
        Paint("Tangerine", 0xB4400C, 0xFF8A1E, 0xFFD070),
        Paint("Liquorice", 0x171C32, 0x39435F, 0x7C8AAA),
        Paint("Cream", 0x5B3420, 0xFFC72C, 0xFFF8E6),
        Paint("Fire", 0x8A1420, 0xFF7A1E, 0xFFEB70),
        Paint("Chequer", 0x252E48, 0x9AA4BC, 0xFFFFFF),
        Paint("Sea", 0x14508C, 0x6CCBF8, 0xFFFFFF),
        Paint("Candy", 0x8E1838, 0xFF5C80, 0xFFFFFF),
        Paint("Mint", 0x14706A, 0x6CD8C0, 0xF4FFF8),
        Paint("Picnic", 0xB82630, 0xF46C5C, 0xFFF8EC),
        Paint("Walnut", 0x5A2C12, 0xB87434, 0xF4BE70),
        Paint("Marble", 0x5A6488, 0xC2CCE2, 0xFFFFFF)
    );

    /// <summary>
    /// Teal gives index 0 and Cream 9. Single throws if the name is missing or occurs twice, and
    /// case counts.
    /// </summary>
    public static GradientEntry Named(string name) =>
        new(Library, Library.Grads.Index().Single(paint => paint.Item.Name == name).Index);

    /// <summary>
    /// The middle colour sits at 0.5, exactly where TruckController samples a paint for its splash.
    /// </summary>
    private static GradientPreset Paint(string name, uint dark, uint middle, uint light) =>
        new(new((0, Color.Hex(dark)), (0.5f, Color.Hex(middle)), (1, Color.Hex(light))), name);
}
