/*
 * Loads the fonts, packs their glyph fields into one texture and writes that atlas and its index.
 * Both files carry the same recipe, made from the font names and contents, and share one lazy
 * packing run. When both are up to date, the fonts are hashed but not loaded.
 */
using Pellum.Engine.Rendering;

namespace Pellum.Baker;

/// <summary>Bakes every font into one atlas of distance fields and one index of measures.</summary>
internal static class FontBaker
{
    private const int AtlasWidth = 2048;

    public static void Bake(string fontFolder, BakeOutput output)
    {
        var paths = Directory.GetFiles(fontFolder, "*.ttf").Order(StringComparer.Ordinal).ToList();
        var recipe = string.Join(
            ';',
            paths.Select(path => Path.GetFileName(path) + BakeOutput.Fingerprint(File.ReadAllBytes(path)))
        );
        // Load errors arise while Produce is writing, which is in time to stop it from saving the
        // recipe.
        var baked = new Lazy<(BakedFonts Index, byte[] Atlas)>(() =>
            Pack([.. paths.Select(path => output.Attempt(path, () => Typeface.Load(path))).OfType<Typeface>()])
        );

        output.Produce(BakedFonts.FileName, recipe, file => baked.Value.Index.Write(file));
        output.Produce(BakedFonts.AtlasFileName, recipe, file => BakedImage.Write(file, [baked.Value.Atlas]));
    }

    private static (BakedFonts Index, byte[] Atlas) Pack(Typeface[] typefaces)
    {
        // The height is practically unbounded, so a glyph is refused for being wider than 2048,
        // and Value then throws on the null.
        var packer = new ShelfPacker(AtlasWidth, int.MaxValue);
        // ToDictionary runs the placements, tallest first, so UsedHeight is final by the time the
        // atlas is sized.
        var placed = typefaces
            .SelectMany(typeface => typeface.Fields)
            .OrderByDescending(field => field.Glyph.Height)
            .Select(field => (field, at: packer.Place(field.Glyph.Width, field.Glyph.Height)!.Value))
            .ToDictionary(
                pair => pair.field,
                pair => pair.field.Glyph with { X = pair.at.X, Y = pair.at.Y },
                SameField
            );

        var atlas = new byte[AtlasWidth * packer.UsedHeight];
        foreach (var (field, glyph) in placed)
        {
            for (var row = 0; row < glyph.Height; row++)
                Array.Copy(field.Texels, row * glyph.Width, atlas, (glyph.Y + row) * AtlasWidth + glyph.X, glyph.Width);
        }

        // The lookup goes by identity, so Fields must hand back the same objects here as it did
        // for the packing.
        var fonts = typefaces.Select(face => new BakedFont(
            face.Name,
            face.CapHeight,
            [.. face.Fields.Select(field => placed[field])],
            face.Kerning
        ));
        return (new BakedFonts(AtlasWidth, packer.UsedHeight, [.. fonts]), atlas);
    }

    private static IEqualityComparer<GlyphField> SameField => ReferenceEqualityComparer.Instance;
}
