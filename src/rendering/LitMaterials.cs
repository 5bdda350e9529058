using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>The materials that take part in shadows, fog, tint tables and the other features.</summary>
public static class LitMaterials
{
    internal static readonly ShaderProperty CastsShadows = "_CastsShadows";

    /// <summary>For meshes: the toon look, lit in linear light. It casts and receives shadows.</summary>
    public static Material Lit(Color color, Sprite? painting = null)
    {
        var material = new Material("Pellum/Lit") { Color = color };
        if (painting is not null)
            material.SetSprite(ShaderProperties.MainTexture, painting);
        return material;
    }

    /// <summary>For sprites in a 3D scene: they keep their painted light, and take on fog and the vignette.</summary>
    public static Material Scenery() => new("Pellum/Scenery");

    extension(Material material)
    {
        /// <summary>Makes it a floor or a wall: it receives the shadow map and the mask, and casts into neither.</summary>
        public Material AsGround()
        {
            material.SetFloat("_ReceivesShadows", 1);
            material.SetFloat("_ReceivesShadowMask", 1);
            material.SetFloat("_Gloss", 0);
            material.SetColor("_RimColor", Color.Clear);
            return material.Casting(false).WithOutline(0);
        }

        public Material Casting(bool castsShadows = true)
        {
            material.SetFloat(CastsShadows, castsShadows ? 1 : 0);
            return material;
        }

        /// <summary>
        /// Paints a lit material from its "_TintLUT": the brightness of its own colour picks a place along the entry's
        /// gradient. It also takes the truck's glow.
        /// </summary>
        public Material Tinted(LUTGenerator.LUTSemantic entry)
        {
            material.SetVector("_Tint", new Vector4(1, (int)entry, 0, 0));
            return material;
        }
    }
}
