namespace Pellum.Engine.Rendering;

/// <summary>A shader with values for its properties.</summary>
public sealed class Material : PropertyBlock
{
    public const int OpaqueQueue = 2000;
    public const int LastOpaqueQueue = 2500;
    public const int TransparentQueue = 3000;

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
        RenderQueue = shader.RenderQueue;
        CopyFrom(shader.Defaults);
    }

    public Material(string shaderName)
        : this(Shader.Get(shaderName)) { }

    public Material(Material original)
    {
        Shader = original.Shader;
        Name = original.Name;
        RenderQueue = original.RenderQueue;
        CopyFrom(original);
    }

    /// <summary>A copy that draws with another shader.</summary>
    public Material(Material original, Shader shader)
        : this(shader) => CopyFrom(original);

    public Shader Shader { get; }

    public string Name { get; set; }

    /// <summary>Up to <see cref="LastOpaqueQueue"/> it is drawn with the solid objects, above that with the sorted ones.</summary>
    public int RenderQueue { get; set; }

    public Color Color
    {
        get => GetColor(ShaderProperties.Color);
        set => SetColor(ShaderProperties.Color, value);
    }

    public override string ToString() => Name;
}
