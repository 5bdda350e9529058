/*
 * Serves glyphs and their measures from one baked index, with a single atlas texture shared by the
 * fonts. LineBreaker and TextLayout take advances and kerning per em, and TextLayout multiplies
 * them by the font size, whereas GlyphOf hands out the baked glyph, still in texels.
 */
namespace Pellum.Engine.Rendering;

/// <summary>A typeface of content/fonts. Its measures are known without a device, and are given per em.</summary>
public sealed class Font
{
    private const char StandIn = '?';

    /// <summary>
    /// Loading waits until a font or the atlas is first asked for. A load that throws is not
    /// retried: the same exception comes back on later requests.
    /// </summary>
    private static readonly Lazy<(Texture Atlas, Dictionary<string, Font> Fonts)> Library = new(LoadLibrary);

    private readonly Dictionary<char, BakedGlyph> glyphs;
    /// <summary>
    /// Offsets stay in texels here; KerningOf divides them, and gives 0 for a pair without an
    /// entry.
    /// </summary>
    private readonly Dictionary<(char, char), float> kerning;

    private Font(BakedFont baked)
    {
        Name = baked.Name;
        CapHeight = baked.CapHeight / BakedFonts.TexelsPerEm;
        glyphs = baked.Glyphs.ToDictionary(glyph => (char)glyph.Character);
        kerning = baked.Kerning.ToDictionary(pair => ((char)pair.First, (char)pair.Second), pair => pair.Offset);
    }

    /// <summary>For headings, buttons and numbers.</summary>
    public static Font Heading => field ??= Get("LilitaOne-Regular");

    /// <summary>For sentences.</summary>
    public static Font Body => field ??= Get("Fredoka-SemiBold");

    public string Name { get; }

    public float CapHeight { get; }

    internal static Texture Atlas => Library.Value.Atlas;

    public static Font Get(string name) =>
        Library.Value.Fonts.GetValueOrDefault(name) ?? throw new KeyNotFoundException($"There is no font \"{name}\".");

    public bool Has(char character) => glyphs.ContainsKey(character);

    /// <summary>
    /// Missing whitespace, such as a tab, falls back to the space, and other missing characters to
    /// the question mark. A font must hold both, or the lookup throws.
    /// </summary>
    internal BakedGlyph GlyphOf(char character) =>
        glyphs.TryGetValue(character, out var glyph) ? glyph : glyphs[char.IsWhiteSpace(character) ? ' ' : StandIn];

    internal float AdvanceOf(char character) => GlyphOf(character).Advance / BakedFonts.TexelsPerEm;

    internal float KerningOf(char first, char second) =>
        kerning.GetValueOrDefault((first, second)) / BakedFonts.TexelsPerEm;

    private static (Texture, Dictionary<string, Font>) LoadLibrary()
    {
        var index = BakedFonts.Read(BakedTexture.PathOf(BakedFonts.FileName));
        var atlas = new BakedTexture(
            BakedFonts.AtlasFileName,
            new(index.AtlasWidth, index.AtlasHeight, TextureFormat.R8)
        );
        return (atlas, index.Fonts.ToDictionary(font => font.Name, font => new Font(font)));
    }
}
