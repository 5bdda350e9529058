/*
 * Checks how text is measured, broken into lines, shrunk to fit, aligned and cleared of colour
 * markup. Most widths come from TextLayout.Measure on a sample string instead of fixed pixel
 * counts, so the cases do not hang on the font's exact letter widths. Set lays a text out in a
 * fresh TextLayout, and the tests then read its line count, font size, bounds or character count.
 */
using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.Tests;

public sealed class TextLayoutTests
{
    private static readonly TextStyle Plain = new(Font.Body, 40);
    private static readonly TextStyle Wrapping = Plain with { Wrap = true };

    /// <summary>
    /// The box is as wide as the second text and has no height, which must not limit the lines.
    /// Trailing spaces force no break, a hyphen allows one, and \r\n counts as a single break. A
    /// word too long for the box is cut, with at least one letter to a line.
    /// </summary>
    [Theory]
    [InlineData("", "any", 0)]
    [InlineData("fresh basil", "fresh basil", 1)]
    [InlineData("fresh basil    ", "fresh basil", 1)]
    [InlineData("fresh basil fresh basil", "fresh basil", 2)]
    [InlineData("sun-dried", "sun-dri", 2)]
    [InlineData("a\r\n\nb", "plenty", 3)]
    [InlineData("mmmmm", "mm", 3)]
    [InlineData("mmm", "i", 3)]
    public void LinesBreakWhereTheyShould(string text, string asWideAs, int lines) =>
        Assert.Equal(lines, Set(text, Wrapping, new Rect(0, 0, TextLayout.Measure(asWideAs, Plain).X, 0)).LineCount);

    [Fact]
    public void FittingShrinksJustEnoughAndPrefersThatToCuttingAWord()
    {
        var box = new Rect(0, 0, TextLayout.Measure("Aubergine", Plain).X / 2, 200);
        var fitted = Set("Aubergine", Wrapping with { MinSize = 10 }, box);

        Assert.Equal(1, fitted.LineCount);
        // Width shrinks in step with size, so half the width at size 40 needs about 20.
        Assert.Equal(20, fitted.FontSize, tolerance: 0.2f);
        // Text that is still too wide stops shrinking at MinSize and overflows.
        Assert.Equal(30, Set("Aubergine", Plain with { MinSize = 30 }, box).FontSize);
        Assert.Equal(40, Set("Egg", Plain with { MinSize = 10 }, box).FontSize);
    }

    [Theory]
    [InlineData(TextAlign.Left, VerticalAlign.Top, 0, 1)]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 0.5f, 0.5f)]
    [InlineData(TextAlign.Right, VerticalAlign.Bottom, 1, 0)]
    public void TextSitsAtItsAnchor(TextAlign align, VerticalAlign vertical, float x, float y)
    {
        var (box, anchor) = (new Rect(10, 20, 400, 300), new Vector2(x, y));
        var bounds = Set("two\nlines", Plain with { Align = align, VerticalAlign = vertical }, box).Bounds;
        Assert.InRange(Vector2.Distance(box.Min + box.Size * anchor, bounds.Min + bounds.Size * anchor), 0, 1e-3f);
    }

    /// <summary>
    /// The second text is two characters, the latter a surrogate pair, so it must measure as two
    /// question marks and not three.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>hot</color> dog", "hot dog")]
    [InlineData("\u4E2D\U0001F354", "??")]
    public void MarkupTakesNoRoomAndUnknownLettersStillDo(string text, string sameAs) =>
        Assert.Equal(TextLayout.Measure(sameAs, Plain), TextLayout.Measure(text, Plain));

    [Theory]
    [InlineData("<color=#00ff00> ~ List</color>", "Info:  ~ List")]
    [InlineData("<color=red>hot</color> <color=#FFAA00>dog</color>", "Info: hot dog")]
    [InlineData("1 < 2 <color=#1> <b>x</b> </colour>", "Info: 1 < 2 <color=#1> <b>x</b> </colour>")]
    public void TheTerminalGetsTheTextWithoutTheColours(string message, string printed) =>
        Assert.Equal(printed, new LogEntry(LogLevel.Info, message).ToString());

    /// <summary>
    /// An invalid tag counts as plain text: four characters for "1 &lt; " and ten for the tag.
    /// </summary>
    [Fact]
    public void BrokenMarkupIsShownAsWritten() =>
        Assert.Equal(14, Set("1 < <color=#1>", Plain, default).CharacterCount);

    [Fact]
    public void PairsAreKerned() =>
        Assert.True(
            TextLayout.Measure("AV", Plain).X
                < TextLayout.Measure("A", Plain).X + TextLayout.Measure("V", Plain).X - 0.5f
        );

    private static TextLayout Set(string text, TextStyle style, Rect box)
    {
        var layout = new TextLayout();
        layout.Set(text, style, box);
        return layout;
    }
}
