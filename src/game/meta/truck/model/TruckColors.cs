/*
 * Holds the truck's palette as read-only values that cannot be reassigned once the class is
 * initialised; TruckDesign, TruckEffects and TruckModel name their colours through Palette.Truck
 * instead.
 */
namespace Pellum.MetaGame;

/// <summary>The colours that the truck and its parts are modelled in.</summary>
public static class TruckColors
{
    /// <summary>
    /// Two hex digits each for red, green and blue, with none for alpha: 0xFFF4DC is 255, 244, 220.
    /// </summary>
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Red = Color.Hex(0xF2503F);
    public static readonly Color Gold = Color.Hex(0xFFC72C);
    public static readonly Color Orange = Color.Hex(0xFF9420);
    public static readonly Color Teal = Color.Hex(0x25B5A9);
    public static readonly Color Blue = Color.Hex(0x38A0F8);
    public static readonly Color Pink = Color.Hex(0xFF8DB8);
    public static readonly Color Leaf = Color.Hex(0x6CCF36);
    public static readonly Color DeepLeaf = Color.Hex(0x3FA836);
    public static readonly Color Purple = Color.Hex(0xA552E8);
    public static readonly Color Wood = Color.Hex(0xE9A854);
    public static readonly Color Walnut = Color.Hex(0xA8662F);
    public static readonly Color Bun = Color.Hex(0xF7AE4A);
    public static readonly Color Meat = Color.Hex(0x7A3C1E);
    public static readonly Color Steel = Color.Hex(0xD5E1F2);
    public static readonly Color Rubber = Color.Hex(0x434E72);
    public static readonly Color Lamp = Color.Hex(0xFFF0A0);
}
