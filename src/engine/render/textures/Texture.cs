namespace Pellum.Engine.Rendering;

/// <summary>Something that a shader can sample. It is plain data until a device first draws with it.</summary>
public abstract class Texture(string name)
{
    public string Name { get; } = name;

    public abstract int Width { get; }

    public abstract int Height { get; }

    public abstract TextureFormat Format { get; }

    public override string ToString() => Name;
}

public enum TextureFormat
{
    Rgba32,
    Rgb24,
    R8,
    RgbaHalf,

    /// <summary>Depth alone, for render textures. Shaders read it through a shadow sampler.</summary>
    ShadowMap,
}

/// <summary>The shape of a texture and how it is sampled.</summary>
public readonly record struct TextureDescriptor(
    int Width,
    int Height,
    TextureFormat Format = TextureFormat.Rgba32,
    int Levels = 1,
    bool Repeats = false,
    bool Smooth = true
);

/// <summary>The shape of a render texture.</summary>
public readonly record struct RenderTextureDescriptor(
    int Width,
    int Height,
    TextureFormat Format = TextureFormat.Rgba32,
    bool HasDepth = false,
    int Samples = 1
);
