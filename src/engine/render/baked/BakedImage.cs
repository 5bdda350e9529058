using System.IO.Compression;

namespace Pellum.Engine.Rendering;

/// <summary>The texture file that the baker writes: premultiplied texels, bottom row first, with their mip levels.</summary>
internal static class BakedImage
{
    public static int LevelSize(int size, int level) => Math.Max(1, size >> level);

    public static void Write(Stream stream, IReadOnlyList<byte[]> levels)
    {
        var writer = new BinaryWriter(stream);
        foreach (var level in levels)
        {
            var packed = new MemoryStream();
            using (var deflate = new DeflateStream(packed, new ZLibCompressionOptions { CompressionLevel = 2 }, true))
                deflate.Write(level);

            writer.Write(level.Length);
            writer.Write((int)packed.Length);
            packed.WriteTo(stream);
        }
    }

    /// <summary>Levels are packed apart, so that a reader who wants a small one never inflates the large ones.</summary>
    public static byte[] ReadLevel(string path, int level)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        for (var skipped = 0; skipped < level; skipped++)
        {
            reader.ReadInt32();
            reader.BaseStream.Seek(reader.ReadInt32(), SeekOrigin.Current);
        }

        var texels = GC.AllocateUninitializedArray<byte>(reader.ReadInt32());
        var packed = new MemoryStream(reader.ReadBytes(reader.ReadInt32()));
        using var deflate = new DeflateStream(packed, CompressionMode.Decompress);
        deflate.ReadExactly(texels);
        return texels;
    }
}
