using Pellum.Rendering;

namespace Pellum.MetaGame;

/// <summary>The materials of the truck and its parts, and the ways in which items change them.</summary>
public static class TruckMaterials
{
    public const string ShaderName = "Pellum/SimpleLit";
    public const string DissolveId = "dissolveMaterial";
    public const string TextureSwapId = "textureSwapMaterial";

    public static readonly ShaderProperty Albedo = "_Albedo";
    public static readonly ShaderProperty Decals = "_Decals";
    public static readonly ShaderProperty DecalTilingOffset = "_DecalTilingOffset";

    public static Material Dissolve() => new("Pellum/Dissolve");

    public static Material TextureSwap() => Dissolve().With("_TEXTURE_SWAP", true);

    /// <summary>Glossy and outlined, in the mesh's own colours. It can also carry a picture and a pattern.</summary>
    public static Material Surface(Sprite? painting = null) => new Material(ShaderName).SetAlbedo(painting);

    /// <summary>A surface whose greys pick their colours from the first entry of its tint table.</summary>
    public static Material Paintable() => Surface().Tinted(LUTGenerator.LUTSemantic.Body).With("_TINTED", true);

    /// <summary>A picture with clear parts, which lies on some other surface.</summary>
    public static Material AsDecal(this Material material)
    {
        material.SetFloat("_Gloss", 0);
        return material.Transparent().Casting(false);
    }

    /// <summary>A surface with lamps of its own, which the sun's shadows leave bright.</summary>
    public static Material Sheltered(this Material material)
    {
        material.SetFloat("_Sheltered", 1);
        return material;
    }

    public static Material SetAlbedo(this Material material, Sprite? picture)
    {
        if (picture is null)
            material.SetTexture(Albedo, null);
        else
            material.SetSprite(Albedo, picture);
        return material.With("_PAINTED", picture is not null);
    }

    /// <summary>Lays a repeating picture over a surface, or takes it off.</summary>
    public static void SetPattern(this Material material, Sprite? pattern, Vector2 tiling, Vector2 offset)
    {
        material.SetTexture(Decals, pattern?.Texture);
        material.SetVector(DecalTilingOffset, new(tiling, offset.X, offset.Y));
        material.With("_PATTERNED", pattern is not null);
    }

    /// <summary>Gives a renderer a picture, and shows it only while it has one.</summary>
    public static void ShowPicture(this Renderer renderer, Sprite? picture)
    {
        renderer.Material.SetAlbedo(picture);
        renderer.SceneObject.SetActive(picture is not null);
    }

    /// <summary>Attaches a model in the truck's own look.</summary>
    public static MeshRenderer[] AddEnamelled(this SceneObject owner, Model model, float outline = 6)
    {
        var renderers = model.AttachTo(owner, Surface().WithOutline(outline));
        foreach (var material in renderers.Select(renderer => renderer.SharedMaterial))
        {
            if (material.GetTexture(ShaderProperties.MainTexture) is { } page)
                material.With("_PAINTED", true).SetTexture(Albedo, page);
            if (material.RenderQueue == Material.TransparentQueue)
                material.AsDecal();
        }
        return renderers;
    }

    private static Material With(this Material material, string keyword, bool enabled)
    {
        material.SetKeyword(keyword, enabled);
        return material;
    }
}
