using System.Numerics;
using System.Runtime.InteropServices;

namespace Pellum.Engine.Rendering;

/// <summary>Text set into a box. Keep one per label and call <see cref="Set"/> freely: it works only when something changed.</summary>
public sealed class TextLayout
{
    private const int FitSteps = 8;

    private readonly List<char> source = [];
    private readonly List<Letter> letters = [];
    private readonly List<TextLine> lines = [];
    private readonly List<PlacedGlyph> glyphs = [];
    private TextStyle style;
    private Rect box;

    /// <summary>The room that the lines take, without outline and shadow.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Where the lines ended up.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The size after shrinking to fit.</summary>
    public float FontSize { get; private set; }

    public int LineCount => lines.Count;

    /// <summary>The characters without their markup.</summary>
    public int CharacterCount => letters.Count;

    /// <summary>The size that text needs at the style's full size, wrapped at the width if the style wraps.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, in TextStyle style, float width = float.MaxValue)
    {
        var layout = new TextLayout();
        layout.Set(text, style with { MinSize = 0 }, new Rect(0, 0, width, 0));
        return layout.Size;
    }

    /// <summary>Lays the text out. A box without width or height is only a place to align to: nothing wraps or shrinks to it.</summary>
    public void Set(ReadOnlySpan<char> text, in TextStyle newStyle, Rect newBox)
    {
        if (newStyle == style && newBox == box && text.SequenceEqual(CollectionsMarshal.AsSpan(source)))
            return;

        source.Clear();
        source.AddRange(text);
        (style, box) = (newStyle, newBox);
        Markup.Read(text, letters);
        if (!FlowAt(style.Size) && style.MinSize > 0 && style.MinSize < style.Size)
            Shrink();
        Place();
    }

    /// <param name="paint">Tints, fades and greys the face, the outline and the shadow alike.</param>
    /// <param name="visibleCharacters">Shows only so many, for text that types itself out.</param>
    public void Draw(Painter painter, in Paint paint, int visibleCharacters = int.MaxValue)
    {
        var shown = glyphs.Count;
        while (shown > 0 && glyphs[shown - 1].Index >= visibleCharacters)
            shown--;
        if (shown > 0 && paint.Color.A > 0)
            GlyphPainter.Draw(painter, CollectionsMarshal.AsSpan(glyphs)[..shown], style, FontSize, paint);
    }

    /// <returns>Whether the text fits its box at this size.</returns>
    private bool FlowAt(float fontSize)
    {
        FontSize = fontSize;
        var maxWidth = style.Wrap && box.Width > 0 ? box.Width / fontSize : float.MaxValue;
        var wordsAreWhole = LineBreaker.Break(CollectionsMarshal.AsSpan(letters), style, maxWidth, lines);

        var width = 0f;
        foreach (var line in lines)
            width = Math.Max(width, line.Width);
        Size = new Vector2(width, lines.Count * style.LineHeight) * fontSize;

        const float Slack = 1.001f;
        return wordsAreWhole
            && (box.Width <= 0 || Size.X <= box.Width * Slack)
            && (box.Height <= 0 || Size.Y <= box.Height * Slack);
    }

    private void Shrink()
    {
        var (fits, overflows) = (style.MinSize, style.Size);
        for (var step = 0; step < FitSteps; step++)
        {
            var middle = (fits + overflows) / 2;
            (fits, overflows) = FlowAt(middle) ? (middle, overflows) : (fits, middle);
        }
        FlowAt(fits);
    }

    private void Place()
    {
        var anchor = new Vector2((int)style.Align / 2f, 1 - (int)style.VerticalAlign / 2f);
        var corner = box.Min + (box.Size - Size) * anchor;
        Bounds = Rect.FromMinMax(corner, corner + Size);

        // Capitals and digits sit in the very middle of their line, which is what a label on a button needs.
        var baseline = Bounds.Max.Y - (style.LineHeight + style.Font.CapHeight) / 2 * FontSize;
        glyphs.Clear();
        foreach (var line in lines)
        {
            PlaceLine(line, new Vector2(corner.X + (Size.X - line.Width * FontSize) * anchor.X, baseline));
            baseline -= style.LineHeight * FontSize;
        }
    }

    private void PlaceLine(TextLine line, Vector2 pen)
    {
        for (var i = line.Start; i < line.End; i++)
        {
            if (i > line.Start)
                pen.X += LineBreaker.GapBefore(CollectionsMarshal.AsSpan(letters), i, style) * FontSize;

            var (character, color) = letters[i];
            if (style.Font.GlyphOf(character) is { Width: > 0 } glyph)
                glyphs.Add(new PlacedGlyph(i, pen, glyph, color));
            pen.X += style.Font.AdvanceOf(character) * FontSize;
        }
    }
}
