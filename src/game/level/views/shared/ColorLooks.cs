using Pellum.Board;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The pictures of something that comes in the colours of the pieces: "name-red" to "name-purple", and "name-plain".</summary>
public sealed class ColorLooks(string name)
{
    private static readonly string[] Suffixes = ["plain", "red", "blue", "green", "yellow", "purple"];

    private static readonly Color[] Tints =
    [
        Palette.Crust,
        Palette.Red,
        Palette.Blue,
        Palette.Green,
        Palette.Gold,
        Palette.Purple,
    ];

    public Sprite this[TileColors color] => Sprite.Get($"{name}-{Suffixes[(int)color]}");

    public static Color Tint(TileColors color) => Tints[(int)color];
}
