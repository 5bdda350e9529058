using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Pellum.Baker;

/// <summary>Draws the game's icon as the icon file of a macOS app: one PNG for each size the Finder and the Dock ask for.</summary>
internal static class IconBaker
{
    public const string FileName = "Pellum.icns";

    /// <summary>The kinds of PNG entry, with their sizes in pixels; the later ones are the Retina twins of the smaller.</summary>
    private static readonly (string Kind, int Size)[] Entries =
    [
        ("icp4", 16),
        ("icp5", 32),
        ("ic07", 128),
        ("ic08", 256),
        ("ic09", 512),
        ("ic10", 1024),
        ("ic11", 32),
        ("ic12", 64),
        ("ic13", 256),
        ("ic14", 512),
    ];

    public static void Bake(string iconPath, BakeOutput output)
    {
        if (!File.Exists(iconPath))
            return;
        var source = File.ReadAllBytes(iconPath);
        output.Attempt(
            iconPath,
            () =>
            {
                output.Produce(FileName, BakeOutput.Fingerprint(source), stream => Write(source, stream));
                return iconPath;
            }
        );
    }

    private static void Write(byte[] source, Stream stream)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(new MemoryStream(source)) ?? throw new FormatException("This is not an SVG drawing.");
        var pngs = Entries.Select(entry => (entry.Kind, Png: Rasterise(picture, entry.Size))).ToList();

        const int HeaderLength = 8;
        WriteHeader(stream, "icns", HeaderLength + pngs.Sum(entry => HeaderLength + entry.Png.Length));
        foreach (var (kind, png) in pngs)
        {
            WriteHeader(stream, kind, HeaderLength + png.Length);
            stream.Write(png);
        }
    }

    private static byte[] Rasterise(SKPicture picture, int size)
    {
        using var bitmap = new SKBitmap(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            var bounds = picture.CullRect;
            canvas.Scale(size / bounds.Width, size / bounds.Height);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>Four letters, then a big-endian length that counts these eight bytes too.</summary>
    private static void WriteHeader(Stream stream, string kind, int length)
    {
        Span<byte> header = stackalloc byte[8];
        Encoding.ASCII.GetBytes(kind, header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
        stream.Write(header);
    }
}
