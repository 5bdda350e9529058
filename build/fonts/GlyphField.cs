/*
 * Turns one glyph's outline into a small signed distance field. From fits a cell around the
 * outline, Rasterise draws it at six times the cell's resolution, DistanceField measures distances
 * on that fine grid, and Encode averages each block of fine pixels into one byte.
 */
using Pellum.Engine.Rendering;
using SkiaSharp;

namespace Pellum.Baker;

/// <summary>The distance field of one glyph, bottom row first, before it has a place in the atlas.</summary>
internal sealed record GlyphField(BakedGlyph Glyph, byte[] Texels)
{
    private const int Oversampling = 6;

    public static GlyphField From(char character, float advance, SKPath outline)
    {
        if (outline.IsEmpty)
            return new(new BakedGlyph(character, advance, 0, 0, 0, 0, 0, 0), []);

        var cell = SKRectI.Ceiling(outline.TightBounds, outwards: true);
        cell.Inflate(BakedFonts.OuterReach, BakedFonts.OuterReach);
        var fineWidth = cell.Width * Oversampling;
        var distances = DistanceField.Signed(Rasterise(outline, cell), fineWidth, cell.Height * Oversampling);

        var texels = new byte[cell.Width * cell.Height];
        for (var y = 0; y < cell.Height; y++)
        for (var x = 0; x < cell.Width; x++)
            texels[y * cell.Width + x] = Encode(distances.AsSpan((y * fineWidth + x) * Oversampling), fineWidth);
        // Skia's y grows downwards, so the negated bottom is the cell's lower edge with y pointing
        // up.
        return new(new BakedGlyph(character, advance, cell.Left, -cell.Bottom, 0, 0, cell.Width, cell.Height), texels);
    }

    private static byte[] Rasterise(SKPath outline, SKRectI cell)
    {
        var info = new SKImageInfo(cell.Width * Oversampling, cell.Height * Oversampling, SKColorType.Alpha8);
        // Rows without padding let the distance step index pixels as y * width + x.
        using var bitmap = new SKBitmap(info, rowBytes: info.Width);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Clear();
        // The negative scale puts the bottom row first: after the translation, y = cell.Bottom
        // lands on row 0.
        canvas.Scale(Oversampling, -Oversampling);
        canvas.Translate(-cell.Left, -cell.Bottom);
        canvas.DrawPath(outline, paint);
        return bitmap.Bytes;
    }

    private static byte Encode(ReadOnlySpan<float> block, int stride)
    {
        var sum = 0f;
        for (var y = 0; y < Oversampling; y++)
        for (var x = 0; x < Oversampling; x++)
            sum += block[y * stride + x];

        // The first division gives the mean of 36 samples, the second turns fine pixels into
        // texels.
        var texelsInside = sum / (Oversampling * Oversampling) / Oversampling;
        var value = (texelsInside + BakedFonts.OuterReach) / (BakedFonts.OuterReach + BakedFonts.InnerReach);
        return (byte)MathF.Round(Math.Clamp(value, 0, 1) * byte.MaxValue);
    }
}
