/*
 * Turns the symbols and key words of a drawn level into tags with their integer data and their
 * size in cells. BuiltIn supplies the items of the fixed symbols, while Parse takes a key line
 * already split into words and matches it by its first word and its word count. Number and Choice
 * convert the single words, so an unknown item, a bad number and a bad option all end in a
 * FormatException. What the integers mean depends on the tag: "box 3" stores 2, the hits after the
 * first, but "ice 3" stores 3.
 */
using System.Globalization;
using Pellum.Board;
using static Pellum.Board.SwitcherTags;

namespace Pellum.Level;

/// <summary>What a symbol of a <see cref="LevelSketch"/> stands for, in the terms of a level document.</summary>
/// <param name="HidesBox">Whether each patch of this rice is a goal.</param>
internal sealed record SketchItem(SwitcherTags Tag, int[] Data, int Width = 1, int Height = 1, bool HidesBox = false)
{
    /// <summary>The symbols of the pieces, in the order of their colours.</summary>
    public const string ColorSymbols = "RBGYP";

    /// <summary>
    /// The position in this list is what gets stored, so reordering it changes the data of coloured
    /// items. "drain" and "juicer" store it as it is, with red as 0. "painted-board" adds 1,
    /// because "any" and "random" store 0 there. "surprise" puts "any" in front and "random"
    /// behind, which gives 0 for any, 1 to 5 for the colours and 6 for random.
    /// </summary>
    private static readonly string[] Colors = ["red", "blue", "green", "yellow", "purple"];
    /// <summary>
    /// The position is a bit number: column is 1, row 2, blade 4, timer 8 and twister 16. "surprise
    /// red row timer" thus becomes the data 1 and 2 + 8 = 10, and a surprise with no gifts gets 0.
    /// </summary>
    private static readonly string[] Gifts = ["column", "row", "blade", "timer", "twister"];

    /// <summary>The symbols that need no key.</summary>
    public static Dictionary<char, SketchItem> BuiltIn() =>
        new(ColorSymbols.Select((symbol, i) => KeyValuePair.Create(symbol, Of(RedPiece + i, 0))))
        {
            // The coloured pieces are already in, made by counting up from RedPiece, so those five
            // tags must follow each other in the order of ColorSymbols. These entries are set
            // through the indexer, so a symbol that repeats a colour's letter would replace that
            // piece without an exception.
            ['#'] = Of(SwitcherTags.Void, 0),
            ['|'] = Of(StripPiece, 0),
            ['-'] = Of(StripPiece, 1),
            ['f'] = Of(FishPiece, 0),
            ['o'] = Of(BombPiece, 0),
            ['*'] = Of(ColorBombPiece, 0),
        };

    /// <summary>Reads the words of a key line. Directions are as the player sees them, and numbers count hits.</summary>
    // csharpier-ignore
    public static SketchItem Parse(string[] words) =>
        words switch
        {
            ["box", var hits] => Of(SwitcherTags.OctopusBlocker, Number(hits) - 1),
            ["rising-box"] => Of(SwitcherTags.CookieBlocker, 0),
            ["rice", var hits] => Of(SwitcherTags.JellyBoost, Number(hits) - 1),
            ["rice-over-box", var hits] => Of(SwitcherTags.JellyBoost, Number(hits) - 1) with { HidesBox = true },
            ["boards", var hits] => Of(SwitcherTags.MoveableBlocker, Number(hits) - 1),
            ["painted-board", "any"] => Of(SwitcherTags.ColorBlocker, 0, 0, 0),
            ["painted-board", "random"] => Of(SwitcherTags.ColorBlocker, 0, 0, 1),
            ["painted-board", var color] => Of(SwitcherTags.ColorBlocker, Choice(color, Colors) + 1, 0, 0),
            ["cans", var hits] => Of(SwitcherTags.Liquorice, Number(hits) - 1),
            ["ice", var hits] => Of(SwitcherTags.IceBlocker, Number(hits)),
            ["jar", var hits] => Of(SwitcherTags.IceBlocker, Number(hits), 1),
            ["exploding-ice", var hits] => Of(SwitcherTags.IceBlocker, Number(hits), 2),
            ["stovetop"] => Of(SwitcherTags.LockBlocker, 0),
            ["knot", var hits] => Of(SwitcherTags.ChainBlocker, Number(hits) - 1),
            ["rope"] => Of(SwitcherTags.ChainLock, 0),
            ["surprise", var color, .. var gifts] => Of(SwitcherTags.FortuneCookie, Choice(color, ["any", .. Colors, "random"]), gifts.Sum(gift => 1 << Choice(gift, Gifts))),
            ["milk", var hits] => new(SwitcherTags.ConnectedBlocker, [Number(hits), 0], Width: 2, Height: 2),
            ["burner", var hits] => new(SwitcherTags.ConnectedBlocker, [Number(hits), 1], Width: 2, Height: 2),
            ["juicer", var color] => new(SwitcherTags.FillingBlocker, [Choice(color, Colors)], Width: 2, Height: 2),
            ["pasta-machine", var way] => Of(SwitcherTags.Retractable, Choice(way, ["up", "right", "down", "left"])),
            ["pasta", var axis] => Of(SwitcherTags.RetractablePlate, Choice(axis, ["row", "column"])),
            ["soap", var hits] => Of(SwitcherTags.SoapBlocker, Number(hits) - 1),
            ["switch"] => Of(SwitcherTags.ConnectedBomb, 0),
            ["waffle-iron", var heat] => Of(WaffleIron, Number(heat)),
            ["lamp", var state] => Of(SwitcherTags.LightBulb, Choice(state, ["off", "on"])),
            ["sauce", var way, var hits] => Of(SwitcherTags.DirectionBlast, Choice(way, ["right", "up", "left", "down"]) + 1, Number(hits)),
            ["knife-block", "row", var hits, var held] => new(SwitcherTags.MissileAbsorber, [Number(hits) - 1, Number(held), 0], Width: 2),
            ["knife-block", "column", var hits, var held] => new(SwitcherTags.MissileAbsorber, [Number(hits) - 1, Number(held), 1], Height: 2),
            ["magnet", var hits] => Of(SwitcherTags.MissileMagnet, Number(hits) - 1),
            ["drain", var color] => Of(SwitcherTags.GarbageDisposal, Choice(color, Colors)),
            _ => throw new FormatException($"there is no item \"{string.Join(' ', words)}\""),
        };

    /// <summary>
    /// Takes plain digits only: a sign, a space or a separator fails, and so does a number too
    /// large for an int. The result is therefore never negative, and callers do their own
    /// subtracting.
    /// </summary>
    public static int Number(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new FormatException($"\"{word}\" is not a number");

    /// <summary>
    /// Makes an item of one cell that hides no box. Items that span more cells call the
    /// constructor, which alone takes a width and height.
    /// </summary>
    private static SketchItem Of(SwitcherTags tag, params int[] data) => new(tag, data);

    /// <summary>
    /// Gives the position of the word among the options, matching case exactly. The order of the
    /// options is thus part of the data: "pasta-machine up" stores 0, while "sauce up 3" stores 2
    /// and 3, because its list starts at right and 1 is added. The check comes first because
    /// IndexOf would return -1 for an unknown word.
    /// </summary>
    private static int Choice(string word, string[] options) =>
        options.Contains(word)
            ? Array.IndexOf(options, word)
            : throw new FormatException($"\"{word}\" is not one of {string.Join(", ", options)}");
}
