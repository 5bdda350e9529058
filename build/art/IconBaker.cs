using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Pellum.Baker;

/// <summary>
/// Draws the game's icon for each system's folder: the icon file of a macOS app, with one PNG for each size the Finder
/// and the Dock ask for; the one that Windows puts in the program, for Explorer, the taskbar and shortcuts; and the
/// picture that a Linux desktop entry names.
/// </summary>
internal static class IconBaker
{
    public const string FileName = "Pellum.icns";

    public const string WindowsFileName = "Pellum.ico";

    public const string LinuxFileName = "pellum.png";

    /// <summary>What a desktop's themes hold at most, and what its launchers scale down from.</summary>
    public const int LinuxSize = 256;

    /// <summary>The sizes that Explorer, the taskbar and the title bar ask for, at each of their scales.</summary>
    private static readonly int[] WindowsSizes = [16, 20, 24, 32, 40, 48, 64, 256];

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
                var recipe = BakeOutput.Fingerprint(source);
                output.Produce(FileName, recipe, stream => Write(source, stream));
                output.Produce(WindowsFileName, recipe, stream => WriteWindows(source, stream));
                output.Produce(LinuxFileName, recipe, stream => WriteLinux(source, stream));
                return iconPath;
            }
        );
    }

    /// <summary>The drawing, which lives as long as what is returned.</summary>
    private static SKSvg Load(byte[] source)
    {
        var svg = new SKSvg();
        if (svg.Load(new MemoryStream(source)) is null)
        {
            svg.Dispose();
            throw new FormatException("This is not an SVG drawing.");
        }
        return svg;
    }

    private static void Write(byte[] source, Stream stream)
    {
        using var svg = Load(source);
        var pngs = Entries.Select(entry => (entry.Kind, Png: Rasterise(svg.Picture!, entry.Size))).ToList();

        const int HeaderLength = 8;
        WriteHeader(stream, "icns", HeaderLength + pngs.Sum(entry => HeaderLength + entry.Png.Length));
        foreach (var (kind, png) in pngs)
        {
            WriteHeader(stream, kind, HeaderLength + png.Length);
            stream.Write(png);
        }
    }

    /// <summary>
    /// An icon directory: six bytes that say how many pictures follow, sixteen for each that give its size and where it
    /// lies, and then the pictures, each a PNG of 32-bit colour, which Windows has read since Vista.
    /// </summary>
    private static void WriteWindows(byte[] source, Stream stream)
    {
        using var svg = Load(source);
        var pngs = WindowsSizes.Select(size => (Size: size, Png: Rasterise(svg.Picture!, size))).ToList();
        const int DirectoryLength = 6;
        const int EntryLength = 16;
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)pngs.Count);
        var offset = DirectoryLength + EntryLength * pngs.Count;
        foreach (var (size, png) in pngs)
        {
            // A side of 256 does not fit in a byte, and is written as 0.
            writer.Write((byte)(size % 256));
            writer.Write((byte)(size % 256));
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pngs)
            writer.Write(png);
    }

    private static void WriteLinux(byte[] source, Stream stream)
    {
        using var svg = Load(source);
        stream.Write(Rasterise(svg.Picture!, LinuxSize));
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
