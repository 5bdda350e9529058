namespace Pellum.Engine.Rendering;

/// <summary>The stock materials. The shared ones must not be changed: copy them.</summary>
public static class Materials
{
    private const int MaskBit = 1;

    /// <summary>Draws sprites, text and particles, batched across textures.</summary>
    public static Material Sprite => field ??= new Material("Pellum/Sprite");

    /// <summary>Draws nothing, but marks where the sprite is solid for what is sorted after it.</summary>
    public static Material Mask => field ??= Stencilled("Mask", CompareFunction.Always, marks: true);

    public static Material InsideMask => field ??= Stencilled("Inside Mask", CompareFunction.Equal);

    public static Material OutsideMask => field ??= Stencilled("Outside Mask", CompareFunction.NotEqual);

    /// <summary>Soft toon shading with a rim light and an outline in the surface's own hue.</summary>
    public static Material Toon(Color color, Sprite? painting = null) => Surface("Pellum/Toon", color, painting);

    public static Material Unlit(Color color, Sprite? painting = null) => Surface("Pellum/Unlit", color, painting);

    /// <summary>Makes a mesh material see-through, for glass and decals.</summary>
    public static Material Transparent(this Material material)
    {
        material.RenderQueue = Material.TransparentQueue;
        material.SetInt(ShaderProperties.Blend, (int)BlendMode.Premultiplied);
        material.SetInt(ShaderProperties.DepthWrite, 0);
        return material.WithOutline(0);
    }

    /// <summary>Sets the width of the outline, in pixels of the 1080 x 1920 layout.</summary>
    public static Material WithOutline(this Material material, float width)
    {
        material.SetFloat(ShaderProperties.OutlineWidth, width);
        return material;
    }

    private static Material Surface(string shader, Color color, Sprite? painting)
    {
        var material = new Material(shader) { Color = color };
        if (painting is not null)
            material.SetSprite(ShaderProperties.MainTexture, painting);
        return material;
    }

    private static Material Stencilled(string name, CompareFunction test, bool marks = false)
    {
        var material = new Material(Sprite) { Name = name };
        material.SetInt(ShaderProperties.StencilTest, (int)test);
        material.SetInt(ShaderProperties.StencilReference, MaskBit);
        material.SetInt(ShaderProperties.StencilWrite, marks ? 1 : 0);
        material.SetInt(ShaderProperties.ColorWrite, marks ? 0 : 1);
        material.SetKeyword("_ALPHA_CLIP", marks);
        return material;
    }
}
