using System.Runtime.InteropServices;
using SkiaSharp;

namespace Pellum.Engine.Rendering;

/// <summary>The pixels of a drawn frame, addressed like the screen: from the bottom left.</summary>
public sealed class Snapshot(int width, int height, Color32[] pixels)
{
    public int Width => width;

    public int Height => height;

    public Color32 this[int x, int y] => pixels[y * width + x];

    /// <summary>RGBA, top row first, as image files and window systems want it.</summary>
    public byte[] ToTopDownBytes() =>
        MemoryMarshal.AsBytes<Color32>([.. pixels.Chunk(width).Reverse().SelectMany(row => row)]).ToArray();

    /// <summary>Saves the frame as a picture at a path that a person named, as <see cref="NamedFile.Write"/> does.</summary>
    public void SavePng(string path)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        ToTopDownBytes().CopyTo(bitmap.GetPixelSpan());
        using var pixmap = bitmap.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        NamedFile.Write(path, png.AsSpan());
    }
}
