using System.IO.Compression;

namespace Pellum.Engine.Rendering;

/// <summary>The texture file that the baker writes: premultiplied texels, bottom row first, with their mip levels.</summary>
internal static class BakedImage
{
    private const int ReadAhead = 1 << 16;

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
    public static Stream OpenLevel(string path, int level, out int length)
    {
        var reader = new BinaryReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ReadAhead));
        for (var skipped = 0; skipped < level; skipped++)
        {
            reader.ReadInt32();
            reader.BaseStream.Seek(reader.ReadInt32(), SeekOrigin.Current);
        }

        length = reader.ReadInt32();
        reader.ReadInt32();
        return new DeflateStream(reader.BaseStream, CompressionMode.Decompress);
    }
}
