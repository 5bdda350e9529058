using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>A picture on a texture. Its measures are known without a device; pixels count from its bottom left.</summary>
public sealed class Sprite(string key, Texture texture, Rect pixels, Vector2 pivot, Vector4 border, float pixelsPerUnit)
{
    public const float DefaultPixelsPerUnit = 128;

    private static readonly Lazy<OrderedDictionary<string, Sprite>> Library = new(LoadLibrary);

    /// <summary>A whole texture as a sprite.</summary>
    public Sprite(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit)
        : this(
            texture.Name,
            texture,
            new Rect(0, 0, texture.Width, texture.Height),
            new Vector2(texture.Width, texture.Height) / 2,
            default,
            pixelsPerUnit
        ) { }

    /// <summary>A plain white square of one unit, for dimmers and fades.</summary>
    public static Sprite White { get; } = new(Texture2D.White, pixelsPerUnit: 1);

    public static IReadOnlyList<string> Keys => Library.Value.Keys;

    /// <summary>The path of its drawing below content/art, without the extension.</summary>
    public string Key { get; } = key;

    public Texture Texture { get; } = texture;

    public Rect Uv { get; } =
        new(
            pixels.X / texture.Width,
            pixels.Y / texture.Height,
            pixels.Width / texture.Width,
            pixels.Height / texture.Height
        );

    /// <summary>In pixels of the 1080 x 1920 layout.</summary>
    public Vector2 Size { get; } = new(pixels.Width, pixels.Height);

    public Vector2 Pivot { get; } = pivot;

    /// <summary>The nine-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 Border { get; } = border;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => Size / PixelsPerUnit;

    public static Sprite? Find(string key) => Library.Value.GetValueOrDefault(key);

    public static Sprite Get(string key) =>
        Find(key) ?? throw new KeyNotFoundException($"There is no sprite \"{key}\".");

    /// <summary>The rectangle that it covers around its pivot when drawn at this size.</summary>
    public Rect RectAt(Vector2 size) => new(-Pivot.X / Size.X * size.X, -Pivot.Y / Size.Y * size.Y, size.X, size.Y);

    /// <summary>The texture coordinate of a point given in fractions of the sprite.</summary>
    public Vector2 UvAt(Vector2 fraction) => new(Uv.X + fraction.X * Uv.Width, Uv.Y + fraction.Y * Uv.Height);

    public override string ToString() => Key;

    private static OrderedDictionary<string, Sprite> LoadLibrary()
    {
        var index = BakedSprites.Read(BakedTexture.PathOf(BakedSprites.FileName));
        var pages = index.Pages.ConvertAll(page => new BakedTexture(
            page.File,
            new TextureDescriptor(page.Width, page.Height, Levels: page.Levels, Repeats: page.Repeats)
        )
        {
            Magnified = page.Magnified,
        });

        var sprites = new OrderedDictionary<string, Sprite>();
        foreach (var (key, baked) in index.Sprites)
        {
            var pixels = new Rect(baked.X, baked.Y, baked.Width, baked.Height);
            sprites.Add(
                key,
                new Sprite(key, pages[baked.Page], pixels, baked.Pivot, baked.Border, baked.PixelsPerUnit)
            );
        }
        return sprites;
    }
}
