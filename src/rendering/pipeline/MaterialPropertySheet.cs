using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>A material of its own for a full-screen effect, and the values of the current frame.</summary>
public sealed class MaterialPropertySheet(Shader shader)
{
    public MaterialPropertySheet(string shaderName)
        : this(Shader.Get(shaderName)) { }

    public Material Material { get; } = new(shader) { Name = $"Material - {shader.Name.Split('/')[^1]}" };

    public PropertyBlock Properties { get; } = new();

    public void SetKeyword(string keyword, bool enabled) => Material.SetKeyword(keyword, enabled);

    public void ClearKeywords() => Material.ClearKeywords();

    /// <summary>Draws a pass into a new temporary, which the caller gives back.</summary>
    internal RenderTexture Blit(RenderContext context, Texture source, in RenderTextureDescriptor shape, int pass)
    {
        var target = Graphics.TemporaryTextures.Get(shape);
        context.Blit(source, target, Material, pass, Properties);
        return target;
    }

    /// <summary>Draws a pass into the camera's image.</summary>
    internal void Composite(RenderContext context, int pass)
    {
        context.SetTarget(context.CameraColor);
        context.DrawFullScreen(Material, pass, Properties);
    }
}
