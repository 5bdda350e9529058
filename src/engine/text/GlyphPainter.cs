using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>A glyph with the pen position at which it stands.</summary>
internal readonly record struct PlacedGlyph(int Index, Vector2 Pen, BakedGlyph Glyph, Color? Color);

/// <summary>The colours of a glyph quad, the level of the distance field at which it is cut, and the blur of that cut.</summary>
internal readonly record struct GlyphInk(Color32 Top, Color32 Bottom, byte Edge, byte Softness);

/// <summary>Draws text as shadows, then outlines, then faces, so that no letter's outline covers its neighbour.</summary>
internal static class GlyphPainter
{
    private const float FieldRange = BakedFonts.OuterReach + BakedFonts.InnerReach;

    /// <summary>Texels kept around the ink for its anti-aliased rim.</summary>
    private const float Rim = 2.5f;

    public static void Draw(
        Painter painter,
        ReadOnlySpan<PlacedGlyph> glyphs,
        in TextStyle style,
        float fontSize,
        in Paint paint
    )
    {
        var scale = fontSize / BakedFonts.TexelsPerEm;
        var growth = Math.Clamp(style.OutlineWidth * BakedFonts.TexelsPerEm, 0, BakedFonts.OuterReach - Rim);
        var blur = Math.Clamp(
            style.ShadowSoftness * BakedFonts.TexelsPerEm,
            0,
            2 * (BakedFonts.OuterReach - Rim - growth)
        );

        if (style.ShadowColor.A > 0)
        {
            var ink = Ink(style.ShadowColor, style.ShadowColor, growth, blur, paint);
            foreach (var glyph in glyphs)
                DrawGlyph(
                    painter,
                    style.ArchRadius,
                    glyph.Glyph,
                    glyph.Pen + style.ShadowOffset * fontSize,
                    scale,
                    growth + blur / 2,
                    ink
                );
        }

        if (growth > 0)
        {
            var ink = Ink(style.OutlineColor, style.OutlineColor, growth, 0, paint);
            foreach (var glyph in glyphs)
                DrawGlyph(painter, style.ArchRadius, glyph.Glyph, glyph.Pen, scale, growth, ink);
        }

        var face = Ink(style.Color, style.BottomColor ?? style.Color, 0, 0, paint);
        foreach (var glyph in glyphs)
            DrawGlyph(
                painter,
                style.ArchRadius,
                glyph.Glyph,
                glyph.Pen,
                scale,
                0,
                glyph.Color is { } own ? Ink(own, own, 0, 0, paint) : face
            );
    }

    private static GlyphInk Ink(Color top, Color bottom, float growth, float blur, in Paint paint)
    {
        var cut = Color32.From(new Vector4(BakedFonts.OuterReach - growth, blur, 0, 0) / FieldRange);
        return new GlyphInk(paint.AppliedTo(top), paint.AppliedTo(bottom), cut.R, cut.G);
    }

    // The quad covers only as much of the glyph's cell as this ink reaches: empty pixels cost as much as full ones.
    private static void DrawGlyph(
        Painter painter,
        float archRadius,
        in BakedGlyph glyph,
        Vector2 pen,
        float scale,
        float reach,
        in GlyphInk ink
    )
    {
        var inset = new Vector2(BakedFonts.OuterReach - Rim - reach);
        var size = new Vector2(glyph.Width, glyph.Height) - 2 * inset;
        var corner = pen + (new Vector2(glyph.Left, glyph.Bottom) + inset) * scale;
        var texel = new Vector2(glyph.X, glyph.Y) + inset;
        var straight = painter.Transform;
        if (archRadius > 0)
            painter.Transform = OnArch(pen.X + glyph.Advance * scale / 2, archRadius) * straight;
        painter.DrawGlyph(Rect.FromMinMax(corner, corner + size * scale), Rect.FromMinMax(texel, texel + size), ink);
        painter.Transform = straight;
    }

    private static Matrix4x4 OnArch(float x, float radius) =>
        Matrix4x4.CreateTranslation(-x, 0, 0) * Matrix4x4.CreateRotationZ(-x / radius, new Vector3(0, -radius, 0));
}
