/*
 * Turns marked-up text into coloured letters for layout, or into plain text. Read and Strip both
 * walk from the front, cutting off one tag or one character per step, and both let ColorOf decide
 * whether an opening tag counts. One that it rejects stays in the text as ordinary characters.
 */
using System.Globalization;

namespace Pellum.Engine.Rendering;

/// <summary>A character to show, with the colour that markup gave it.</summary>
internal readonly record struct Letter(char Character, Color? Color);

/// <summary>Reads the one kind of markup there is: <c>&lt;color=#RRGGBB&gt;</c> (or a plain colour name) up to <c>&lt;/color&gt;</c>.</summary>
internal static class Markup
{
    private const string Open = "<color=";
    private const string Close = "</color>";
    private const char ZeroWidthSpace = '\u200B';

    /// <summary>
    /// Colours do not nest: a closing tag returns to null, which draws in the style's own colour.
    /// Carriage returns and zero-width spaces are dropped, and so are low surrogates, so that a
    /// surrogate pair counts as one letter.
    /// </summary>
    public static void Read(ReadOnlySpan<char> text, List<Letter> letters)
    {
        letters.Clear();
        Color? color = null;
        while (!text.IsEmpty)
        {
            var length = 1;
            if (text.StartsWith(Close))
                (color, length) = (null, Close.Length);
            else if (
                text.StartsWith(Open)
                && text.IndexOf('>') is > 0 and var end
                && ColorOf(text[Open.Length..end]) is { } chosen
            )
                (color, length) = (chosen, end + 1);
            else if (text[0] is not ('\r' or ZeroWidthSpace) && !char.IsLowSurrogate(text[0]))
                letters.Add(new Letter(text[0], color));
            text = text[length..];
        }
    }

    /// <summary>The text without the markup that <see cref="Read"/> would take as colours, for where no colour is shown.</summary>
    public static string Strip(string text)
    {
        if (!text.Contains('<', StringComparison.Ordinal))
            return text;

        var plain = new System.Text.StringBuilder(text.Length);
        var rest = text.AsSpan();
        while (!rest.IsEmpty)
        {
            var length = TagLength(rest);
            if (length == 0)
                (plain, length) = (plain.Append(rest[0]), 1);
            rest = rest[length..];
        }
        return plain.ToString();
    }

    /// <summary>
    /// Gives 0 where no tag starts. For "&lt;color=red&gt;", the bracket is found at 10, the name
    /// is the slice from 7 to 10, and the length is 11. The conditions must match those in Read.
    /// </summary>
    private static int TagLength(ReadOnlySpan<char> text) =>
        text.StartsWith(Close) ? Close.Length
        : text.StartsWith(Open) && text.IndexOf('>') is > 0 and var end && ColorOf(text[Open.Length..end]) is not null
            ? end + 1
        : 0;

    /// <summary>
    /// Null means that the tag is not markup. Names are case-sensitive, so "Red" is not a colour.
    /// </summary>
    private static Color? ColorOf(ReadOnlySpan<char> name) =>
        name switch
        {
            ['#', .. { Length: 6 } digits]
                when uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb) =>
                Color.Hex(rgb),
            "red" => new Color(1, 0, 0),
            "green" => new Color(0, 1, 0),
            "yellow" => new Color(1, 1, 0),
            "white" => Color.White,
            _ => null,
        };
}
