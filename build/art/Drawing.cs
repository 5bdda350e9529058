/*
 * Reads one SVG file, checks it and derives the measures that packing and the index need; pixels
 * are made only when Rasterise is called. The constructor throws when a rule is broken, and
 * AtlasBaker's Attempt call turns that into an error against the file. The pivot and border are
 * converted from SVG's downward axis to an upward one, which matches the rows as AtlasPage flips
 * them.
 */
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Pellum.Baker;

/// <summary>One SVG file, with the measures that its root element declares.</summary>
internal sealed class Drawing
{
    private const float DefaultPixelsPerUnit = 128;
    private const int MaxSize = 4096;

    private readonly byte[] source;

    public Drawing(string artFolder, string path)
    {
        Path = path;
        // For example, ui/hud/bar.svg has the key ui/hud/bar and the atlas ui. The slash check
        // below is what lets Atlas cut at the first slash.
        Key = System.IO.Path.ChangeExtension(System.IO.Path.GetRelativePath(artFolder, path), null).Replace('\\', '/');
        if (!Key.Contains('/'))
            throw new FormatException("A drawing belongs in the folder of an atlas.");

        // Read once, so that the fingerprint, the measures and the later painting come from the
        // same bytes even if the file changes meanwhile.
        source = File.ReadAllBytes(path);
        Fingerprint = BakeOutput.Fingerprint(source);

        var root = XDocument.Load(new MemoryStream(source)).Root!;
        RejectWhatCannotRender(root);
        Width = Size(root, "width");
        Height = Size(root, "height");
        // With a height of 100, a pivot of 50,20 becomes (50, 80), so Height must be set first.
        // Without the attribute the pivot is the centre.
        Pivot = Numbers(root, "data-pivot", 2) is [var x, var y] ? new(x, Height - y) : new(Width / 2f, Height / 2f);
        PixelsPerUnit = Numbers(root, "data-ppu", 1)?[0] ?? DefaultPixelsPerUnit;
        Repeats = (string?)root.Attribute("data-wrap") == "repeat";
        // A view box 400 wide on a width of 200 counts as magnified; without a view box the
        // drawing does not.
        Magnified =
            Numbers(root, "viewBox", 4) is [_, _, var layoutWidth, var layoutHeight]
            && (layoutWidth > Width || layoutHeight > Height);
        // The attribute runs left, top, right, bottom, but Border holds left, bottom, right, top,
        // so below X + Z is the horizontal pair and Y + W the vertical one. Without the attribute
        // the border stays zero.
        if (Numbers(root, "data-slice", 4) is [var left, var top, var right, var bottom])
            Border = new Vector4(left, bottom, right, top);

        if (Border.X + Border.Z > Width || Border.Y + Border.W > Height)
            throw new FormatException("The borders of data-slice overlap.");
        if (PixelsPerUnit <= 0)
            throw new FormatException("data-ppu must be above 0.");
    }

    public string Path { get; }

    public string Key { get; }

    public string Atlas => Key[..Key.IndexOf('/')];

    public string Fingerprint { get; }

    public int Width { get; }

    public int Height { get; }

    public Vector2 Pivot { get; }

    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    public bool Repeats { get; }

    /// <summary>
    /// Drawn with fewer pixels than it covers on the reference screen, whose pixels its view box counts, so that it is
    /// shown enlarged.
    /// </summary>
    public bool Magnified { get; }

    /// <summary>Premultiplied RGBA, top row first.</summary>
    public byte[] Rasterise()
    {
        using var svg = new SKSvg();
        var picture = svg.Load(new MemoryStream(source)) ?? throw new FormatException("This is not an SVG drawing.");
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.DrawPicture(picture);
        return bitmap.Bytes;
    }

    // Either would silently leave a hole in the picture: there are no system fonts, and a lost gradient paints nothing.
    private static void RejectWhatCannotRender(XElement root)
    {
        if (root.Descendants().Any(element => element.Name.LocalName == "text"))
            throw new FormatException("Text must be drawn as paths.");

        var attributes = root.DescendantsAndSelf().Attributes().ToList();
        var ids = attributes.Where(attribute => attribute.Name == "id").Select(id => id.Value).ToHashSet();
        if (attributes.Select(ReferencedId).FirstOrDefault(id => id is not null && !ids.Contains(id)) is { } missing)
            throw new FormatException($"Nothing has the id \"{missing}\".");
    }

    /// <summary>
    /// Only href takes the bare # form, because a fill of #fff is a colour. Matching the local name
    /// covers xlink:href too.
    /// </summary>
    private static string? ReferencedId(XAttribute attribute) =>
        attribute.Value switch
        {
            ['#', .. var id] when attribute.Name.LocalName == "href" => id,
            ['u', 'r', 'l', '(', '#', .. var id, ')'] => id,
            _ => null,
        };

    /// <summary>
    /// Fractions round up, so 12.5 becomes 13 and 0.2 still gives one pixel. A missing attribute
    /// yields null, which fails the pattern and throws.
    /// </summary>
    private static int Size(XElement root, string name) =>
        Numbers(root, name, 1) is [> 0 and <= MaxSize and var size]
            ? (int)MathF.Ceiling(size)
            : throw new FormatException($"The root needs a {name} of 1 to {MaxSize} pixels.");

    /// <summary>
    /// Null means that the attribute is absent; a wrong count, or a word that is not a plain
    /// number, such as 10px, throws.
    /// </summary>
    private static float[]? Numbers(XElement root, string name, int count)
    {
        if (root.Attribute(name)?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is not { } words)
            return null;

        return words.Length == count
            ? Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture))
            : throw new FormatException($"{name} takes {count} number(s).");
    }
}
