using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellum.Engine.Rendering;

/// <summary>The pixels of a drawn frame, addressed like the screen: from the bottom left.</summary>
public sealed class Snapshot(int width, int height, Color32[] pixels)
{
    public int Width => width;

    public int Height => height;

    public Color32 this[int x, int y] => pixels[y * width + x];

    public void SavePng(string path)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var rows = MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        for (var y = 0; y < height; y++)
            pixels.AsSpan(y * width, width).CopyTo(rows[((height - 1 - y) * width)..]);

        using var pixmap = bitmap.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        SafeFile.WriteBytes(Path.GetFullPath(path), png.AsSpan());
    }
}
