/*
 * Holds the shared colours as static fields, and maps a button's hue to the dark ink for its
 * outline. Text styles and tags take their ink from that mapping, where Cream, or a hue without a
 * case of its own, gets the same brown as Cocoa. Static fields are filled in the order they are
 * written, so a colour built from another must stand below it. The nested truck colours reuse some
 * of the outer ones and replace others under the same name.
 */
namespace Pellum.UI;

/// <summary>The game's colours: the screens', the board effects' and, in <see cref="Truck"/>, the truck's.</summary>
public static class Palette
{
    /// <summary>
    /// The hex digits run red, green, blue, two for each.
    /// </summary>
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color Crust = Color.Hex(0xE9A854);
    public static readonly Color Cocoa = Color.Hex(0x5B3420);
    public static readonly Color Teal = Color.Hex(0x25B5A9);
    public static readonly Color Sky = Color.Hex(0x8ED8F8);
    public static readonly Color Navy = Color.Hex(0x1A1F36);
    public static readonly Color Gold = Color.Hex(0xFFC72C);
    public static readonly Color Green = Color.Hex(0x62C82E);
    public static readonly Color Red = Color.Hex(0xFA4434);
    public static readonly Color Blue = Color.Hex(0x38A0F8);
    public static readonly Color Purple = Color.Hex(0xB052F0);
    public static readonly Color Orange = Color.Hex(0xFF8A1E);
    public static readonly Color Pink = Color.Hex(0xFF5C9A);
    public static readonly Color Sunlight = Color.Hex(0xFFE58A);
    public static readonly Color Frost = Color.Hex(0xC8F0FF);
    public static readonly Color Mint = Color.Hex(0x7FF0DC);

    /// <summary>The button that goes ahead.</summary>
    public static readonly Color Go = Green;

    /// <summary>The button that turns back.</summary>
    public static readonly Color Leave = Color.Hex(0xEE4B43);

    /// <summary>
    /// Reads the colours above while the class is being initialized, so it has to stay below them;
    /// placed higher, it would take in values not yet set.
    /// </summary>
    public static readonly ColorChoice Rainbow = ColorChoice.OneOf(Red, Orange, Gold, Green, Blue, Purple, Pink);
    public static readonly ColorChoice Glitter = ColorChoice.OneOf(Color.White, Sunlight, Gold);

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

    /// <summary>The colours that the truck and its parts are modelled in.</summary>
    public static class Truck
    {
        /// <summary>
        /// The outer class must be named here, because a plain Cream inside this class means this
        /// very field. The same holds for Gold, Teal and Blue.
        /// </summary>
        public static readonly Color Cream = Palette.Cream;
        public static readonly Color Gold = Palette.Gold;
        public static readonly Color Teal = Palette.Teal;
        public static readonly Color Blue = Palette.Blue;
        /// <summary>
        /// Crust needs no prefix, as this class has no field of that name; adding one would change
        /// what this line reads.
        /// </summary>
        public static readonly Color Wood = Crust;
        /// <summary>
        /// Differs from the outer Red, 0xFA4434. Orange, Pink and Purple below also have their own
        /// truck values, so changing the outer colour leaves the truck as it is.
        /// </summary>
        public static readonly Color Red = Color.Hex(0xF2503F);
        public static readonly Color Orange = Color.Hex(0xFF9420);
        public static readonly Color Pink = Color.Hex(0xFF8DB8);
        public static readonly Color Leaf = Color.Hex(0x6CCF36);
        public static readonly Color DeepLeaf = Color.Hex(0x3FA836);
        public static readonly Color Purple = Color.Hex(0xA552E8);
        public static readonly Color Walnut = Color.Hex(0xA8662F);
        public static readonly Color Bun = Color.Hex(0xF7AE4A);
        public static readonly Color Meat = Color.Hex(0x7A3C1E);
        public static readonly Color Steel = Color.Hex(0xD5E1F2);
        public static readonly Color Rubber = Color.Hex(0x434E72);
        public static readonly Color Lamp = Color.Hex(0xFFF0A0);
    }
}
