/*
 * Holds the fixed colours, and two sets to pick from, that the effect recipes share, so a change
 * here shows in each effect that names the colour.
 */
namespace Pellum.Level;

/// <summary>The colours of the board's effects.</summary>
public static class Palette
{
    public static readonly Color Red = Color.Hex(0xFA4434);
    public static readonly Color Blue = Color.Hex(0x38A0F8);
    public static readonly Color Green = Color.Hex(0x62C82E);
    public static readonly Color Gold = Color.Hex(0xFFC72C);
    public static readonly Color Purple = Color.Hex(0xB052F0);
    public static readonly Color Orange = Color.Hex(0xFF8A1E);
    public static readonly Color Pink = Color.Hex(0xFF5C9A);
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Sunlight = Color.Hex(0xFFE58A);
    public static readonly Color Frost = Color.Hex(0xC8F0FF);
    public static readonly Color Mint = Color.Hex(0x7FF0DC);
    public static readonly Color Crust = Color.Hex(0xE9A854);
    public static readonly Color Cocoa = Color.Hex(0x5B3420);

    /// <summary>
    /// Static fields are initialised in the order they are written, so both sets must stay below
    /// the colours they list.
    /// </summary>
    public static readonly ColorChoice Rainbow = ColorChoice.OneOf(Red, Orange, Gold, Green, Blue, Purple, Pink);
    public static readonly ColorChoice Glitter = ColorChoice.OneOf(Color.White, Sunlight, Gold);
}
