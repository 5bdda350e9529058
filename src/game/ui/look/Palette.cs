namespace Pellum.UI;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Crust = Color.Hex(0xE9A854);
    public static readonly Color Cocoa = Color.Hex(0x5B3420);
    public static readonly Color Teal = Color.Hex(0x25B5A9);
    public static readonly Color Sky = Color.Hex(0x8ED8F8);
    public static readonly Color Navy = Color.Hex(0x1A1F36);
    public static readonly Color Go = Color.Hex(0x62C82E);
    public static readonly Color Leave = Color.Hex(0xEE4B43);
    public static readonly Color Gold = Color.Hex(0xFFC72C);

    /// <summary>The dark outline that goes with a hue.</summary>
    public static Color Ink(this Hue hue) =>
        Color.Hex(
            hue switch
            {
                Hue.Green => 0x17521Au,
                Hue.Red => 0x701420,
                Hue.Blue => 0x143E7A,
                Hue.Orange => 0x7A2E08,
                Hue.Purple => 0x38105F,
                Hue.Teal => 0x0B4A54,
                Hue.Gold => 0x87480A,
                Hue.Sky => 0x1E4C86,
                Hue.Grey => 0x564C60,
                _ => 0x5B3420,
            }
        );
}
