using System.Numerics;
using System.Runtime.InteropServices;

namespace Pellum.Engine.Rendering;

/// <summary>One baked texture: a page of an atlas, or a picture that has a texture to itself.</summary>
/// <param name="Magnified">A picture that is shown larger than its texels on the reference screen.</param>
internal sealed record BakedPage(string File, int Width, int Height, int Levels, bool Repeats, bool Magnified = false);

/// <summary>Where a sprite lies on its page, and its authored measures. Pixels, from the bottom left.</summary>
internal readonly record struct BakedSprite(
    int Page,
    int X,
    int Y,
    int Width,
    int Height,
    Vector2 Pivot,
    Vector4 Border,
    float PixelsPerUnit
);

/// <summary>The index of all baked art, small enough to read whole when the first sprite is asked for.</summary>
internal sealed record BakedSprites(List<BakedPage> Pages, OrderedDictionary<string, BakedSprite> Sprites)
{
    public const string FileName = "sprites.index";

    public void Write(Stream stream)
    {
        var writer = new BinaryWriter(stream);
        writer.Write(Pages.Count);
        foreach (var page in Pages)
        {
            writer.Write(page.File);
            writer.Write(page.Width);
            writer.Write(page.Height);
            writer.Write(page.Levels);
            writer.Write(page.Repeats);
            writer.Write(page.Magnified);
        }

        writer.Write(Sprites.Count);
        foreach (var key in Sprites.Keys)
            writer.Write(key);
        writer.Write(MemoryMarshal.AsBytes<BakedSprite>([.. Sprites.Values]));
    }

    public static BakedSprites Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        var index = new BakedSprites([], []);
        for (var left = reader.ReadInt32(); left > 0; left--)
            index.Pages.Add(ReadPage(reader));

        var keys = Enumerable.Range(0, reader.ReadInt32()).Select(_ => reader.ReadString()).ToArray();
        var sprites = new BakedSprite[keys.Length];
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(sprites.AsSpan()));
        foreach (var (key, sprite) in keys.Zip(sprites))
            index.Sprites.Add(key, sprite);
        return index;
    }

    private static BakedPage ReadPage(BinaryReader reader) =>
        new(
            File: reader.ReadString(),
            Width: reader.ReadInt32(),
            Height: reader.ReadInt32(),
            Levels: reader.ReadInt32(),
            Repeats: reader.ReadBoolean(),
            Magnified: reader.ReadBoolean()
        );
}
