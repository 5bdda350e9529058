/*
 * Pairs the menu categories with the board's renderers by position, so the constructor's arguments
 * must follow the order of MenuSlots.
 */
namespace Pellum.MetaGame;

/// <summary>The five places on a menu board where a dish's picture goes.</summary>
public sealed class TruckMenuBoard(
    Renderer? main1,
    Renderer? main2,
    Renderer? side1,
    Renderer? side2,
    Renderer? dessert
) : Component
{
    private readonly Dictionary<TruckCustomizationCategory, Renderer?> renderers = TruckCategoryExtensions
        .MenuSlots.Zip([main1, main2, side1, side2, dessert])
        .ToDictionary();

    /// <summary>
    /// Null means either that the category has no slot here or that its slot is empty.
    /// </summary>
    public Renderer? GetRenderer(TruckCustomizationCategory category) => renderers.GetValueOrDefault(category);

    public bool Validate(out string message)
    {
        // Empty slots are left out first, so that two of them don't also count as the same
        // renderer used twice.
        var filled = renderers.Values.OfType<Renderer>().ToList();
        message =
            (filled.Count < renderers.Count ? "Null renderer in TruckMenuBoard found \n" : "")
            + (filled.Distinct().Count() < filled.Count ? "Same renderer added into multiple slots \n" : "");
        return message.Length == 0;
    }
}
