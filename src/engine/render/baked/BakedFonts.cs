using System.Runtime.InteropServices;

namespace Pellum.Engine.Rendering;

/// <summary>A glyph's cell in the glyph atlas, and that cell's corner as seen from the pen. Texels, y up.</summary>
internal readonly record struct BakedGlyph(
    int Character,
    float Advance,
    int Left,
    int Bottom,
    int X,
    int Y,
    int Width,
    int Height
);

/// <summary>How far the second of two characters moves towards or away from the first, in texels.</summary>
internal readonly record struct BakedKerning(int First, int Second, float Offset);

/// <summary>A typeface's measures in texels of the glyph atlas.</summary>
internal sealed record BakedFont(string Name, float CapHeight, BakedGlyph[] Glyphs, BakedKerning[] Kerning);

/// <summary>All typefaces. They share one atlas of distance fields, from which any size and outline can be cut.</summary>
internal sealed record BakedFonts(int AtlasWidth, int AtlasHeight, BakedFont[] Fonts)
{
    public const string FileName = "fonts.index";
    public const string AtlasFileName = "fonts.image";

    public const int TexelsPerEm = 64;

    /// <summary>The field runs from 0, this many texels outside a glyph...</summary>
    public const int OuterReach = 14;

    /// <summary>...to 1, this many texels inside it.</summary>
    public const int InnerReach = 4;

    public void Write(Stream stream)
    {
        var writer = new BinaryWriter(stream);
        writer.Write(AtlasWidth);
        writer.Write(AtlasHeight);
        writer.Write(Fonts.Length);
        foreach (var font in Fonts)
        {
            writer.Write(font.Name);
            writer.Write(font.CapHeight);
            WriteArray(writer, font.Glyphs);
            WriteArray(writer, font.Kerning);
        }
    }

    public static BakedFonts Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        var index = new BakedFonts(reader.ReadInt32(), reader.ReadInt32(), new BakedFont[reader.ReadInt32()]);
        foreach (ref var font in index.Fonts.AsSpan())
            font = new(
                reader.ReadString(),
                reader.ReadSingle(),
                ReadArray<BakedGlyph>(reader),
                ReadArray<BakedKerning>(reader)
            );
        return index;
    }

    private static void WriteArray<T>(BinaryWriter writer, T[] items)
        where T : unmanaged
    {
        writer.Write(items.Length);
        writer.Write(MemoryMarshal.AsBytes(items.AsSpan()));
    }

    private static T[] ReadArray<T>(BinaryReader reader)
        where T : unmanaged
    {
        var items = new T[reader.ReadInt32()];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
        return items;
    }
}
