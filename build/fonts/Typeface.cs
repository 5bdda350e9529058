/*
 * Reads one font file twice: through Skia for outlines and advances, and through HarfBuzz for
 * kerning. Load collects the outlines one after another, turns them into distance fields in
 * parallel, and then has ReadKerning shape the ASCII pairs. Advances, cap height and kerning all
 * come out in texels at BakedFonts.TexelsPerEm.
 */
using HarfBuzzSharp;
using Pellum.Engine.Rendering;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Pellum.Baker;

/// <summary>What is taken from one font file: its Latin glyphs and the kerning of its ASCII pairs.</summary>
internal sealed record Typeface(string Name, float CapHeight, GlyphField[] Fields, BakedKerning[] Kerning)
{
    private static readonly char[] Ascii = [.. Range(' ', '~')];
    private static readonly char[] Characters = [.. Ascii, .. Range('\u00A0', '\u00FF'), .. "ŒœŠšŽžŸ–—‘’‚“”„•…‹›€™−"];

    public static Typeface Load(string path)
    {
        using var typeface = SKTypeface.FromFile(path) ?? throw new FormatException("This is not a font.");
        using var font = new SKFont(typeface, BakedFonts.TexelsPerEm)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
        };
        // ToList finishes the work with the shared font here, so the parallel step gets only
        // finished paths.
        var outlines = Characters
            .Where(character => font.ContainsGlyph(character))
            .Select(character => (character, advance: font.MeasureText([character]), path: Outline(font, character)))
            .ToList();

        // The query runs when it is spread into the array below; AsOrdered keeps the fields in the
        // order of Characters.
        var fields = outlines
            .AsParallel()
            .AsOrdered()
            .Select(glyph => GlyphField.From(glyph.character, glyph.advance, glyph.path));
        // Skia's y grows downwards, so the top of the H is negative until it is negated.
        var capHeight = -Outline(font, 'H').TightBounds.Top;
        return new Typeface(Path.GetFileNameWithoutExtension(path), capHeight, [.. fields], ReadKerning(path));
    }

    private static IEnumerable<char> Range(char first, char last) =>
        Enumerable.Range(first, last - first + 1).Select(code => (char)code);

    /// <summary>
    /// A glyph without a path gets an empty one, which GlyphField.From turns into a field with an
    /// advance but no texels.
    /// </summary>
    private static SKPath Outline(SKFont font, char character) =>
        font.GetGlyphPath(font.GetGlyph(character)) ?? new SKPath();

    // Modern fonts keep their kerning in tables that only a shaper reads, so each pair is shaped once.
    private static BakedKerning[] ReadKerning(string path)
    {
        using var blob = Blob.FromFile(path);
        using var face = new Face(blob, 0);
        using var font = new Font(face);
        using var buffer = new Buffer();
        var pairs = new List<BakedKerning>();
        foreach (var first in Ascii)
        foreach (var second in Ascii)
        {
            buffer.ClearContents();
            buffer.AddUtf16($"{first}{second}");
            buffer.GuessSegmentProperties();
            font.Shape(buffer);
            // A pair may merge into one glyph, such as a ligature, and then has no first advance
            // to compare.
            if (buffer.Length != 2)
                continue;

            // Kerning is the first glyph's advance in the pair less its advance alone. Both are in
            // font units, so -50 at 1000 units per em becomes -0.05 * TexelsPerEm.
            var offset =
                buffer.GlyphPositions[0].XAdvance - font.GetHorizontalGlyphAdvance(buffer.GlyphInfos[0].Codepoint);
            if (offset != 0)
                pairs.Add(new BakedKerning(first, second, (float)offset * BakedFonts.TexelsPerEm / face.UnitsPerEm));
        }
        return [.. pairs];
    }
}
