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
        /// <summary>Makes it a matte floor or wall, which receives the shadow map and the mask and casts into neither.</summary>
        public Material AsGround()
        {
            material.SetKeyword("_GROUND", true);
            return material.Casting(false).WithOutline(0);
        }

        /// <summary>Makes a lit material mirror the reflection cube, from 0 to 1.</summary>
        public Material Reflecting(float amount)
        {
            material.SetFloat("_Reflectivity", amount);
            material.SetKeyword(RareEffects.Keyword, amount > 0);
            return material;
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
