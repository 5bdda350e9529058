/*
 * Keeps the texels in one array in memory and hands all of it to the device on upload. Writes
 * through Texels count as a change only once Apply raises Version.
 */
using System.Runtime.InteropServices;

namespace Pellum.Engine.Rendering;

/// <summary>A texture painted by code. Rows run from the bottom up, and colours are premultiplied.</summary>
public sealed class Texture2D(string name, TextureDescriptor descriptor)
    : ImageTexture(name, descriptor with { Levels = 1 })
{
    // Rows have no padding: 2 by 2 texels of Rgb24 take 12 bytes.
    private readonly byte[] texels = new byte[descriptor.Width * descriptor.Height * BytesPerTexel(descriptor.Format)];

    public static Texture2D White { get; } = Solid("White", Color.White);

    /// <summary>The raw bytes. Call <see cref="Apply"/> after writing to them.</summary>
    public Span<byte> Texels => texels;

    public static Texture2D Solid(string name, Color color)
    {
        var texture = new Texture2D(name, new TextureDescriptor(1, 1));
        // One texel of the default format has four bytes, and the written value must fit into
        // them.
        MemoryMarshal.Write(texture.Texels, new Paint(color).Premultiplied);
        return texture;
    }

    public void Apply() => Version++;

    // The level can be ignored, since the constructor forces a single one.
    internal override void UploadLevel(int level, IDeviceTexture twin, int twinLevel) => twin.Upload(twinLevel, texels);

    private static int BytesPerTexel(TextureFormat format) =>
        format switch
        {
            TextureFormat.R8 => 1,
            TextureFormat.Rgb24 => 3,
            TextureFormat.Rgba32 => 4,
            TextureFormat.RgbaHalf => 8,
            _ => throw new ArgumentException($"Only a render texture can have the format {format}."),
        };
}
