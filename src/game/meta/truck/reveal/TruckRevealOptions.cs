using Pellum.Rendering;

namespace Pellum.MetaGame;

/// <summary>Routines that make a change to the truck visible. Each gives the renderers back as it found them.</summary>
public static class TruckRevealOptions
{
    private const float BlendSeconds = 0.6f;
    private const float FlashSeconds = 0.3f;
    private const float FlashBrightness = 5;
    /// <summary>
    /// Sweep runs between this and Gone. An intro goes from 1 to -0.4 and is at 0.3 halfway; a
    /// reversed one goes the other way.
    /// </summary>
    private const float Whole = -0.4f;
    private const float Gone = 1;
    /// <summary>
    /// The end of a texture wipe, which starts at 0 and so passes 1 halfway.
    /// </summary>
    private const float Swapped = 2;

    private static readonly ShaderProperty Multiplier = "_ColorAlphaMultiplier";
    private static readonly ShaderProperty Amount = "_Amount";
    private static readonly ShaderProperty TargetAlbedo = "_TargetAlbedo";
    private static readonly ShaderProperty SurfaceOpacity = "_SurfaceOpacity";
    private static readonly ShaderProperty CastsShadows = "_CastsShadows";

    /// <summary>True for a shader that the dissolve cannot stand in for.</summary>
    public static bool CheckShaderName(string shaderName) =>
        shaderName is not ("Pellum/Unlit" or TruckMaterials.ShaderName);

    /// <summary>Dissolves an object in or, in reverse, away.</summary>
    public static IEnumerator DissolveIntro(
        SceneObject target,
        Material dissolveMaterial,
        Template? glitter,
        Action? done,
        bool reverse
    )
    {
        // The check is true for shaders that can't be replaced, hence the negation. Those, and
        // objects without a mesh, skip the dissolve but still reach the callback.
        if (MeshOf(target) is { } renderer && !CheckShaderName(renderer.Material.Shader.Name))
        {
            // Works on a copy, so the material passed in keeps its values for the next dissolve.
            var standIn = new Material(dissolveMaterial);
            CopyAlbedo(renderer.Material, standIn, TruckMaterials.Albedo);
            if (renderer.Material.Has(SurfaceOpacity))
                standIn.SetFloat(SurfaceOpacity, renderer.Material.GetFloat(SurfaceOpacity));
            yield return Sweep(renderer, standIn, glitter, reverse ? Whole : Gone, reverse ? Gone : Whole);
        }
        done?.Invoke();
    }

    /// <summary>Wipes from the old object's picture to the new one's. Without two meshes it is done at once.</summary>
    public static IEnumerator TextureBlend(
        SceneObject reveal,
        SceneObject old,
        Material textureMaterial,
        Template? interiorEffect,
        Action? done
    )
    {
        if (MeshOf(reveal) is { } fresh && MeshOf(old) is { } worn)
        {
            var standIn = new Material(textureMaterial);
            CopyAlbedo(fresh.Material, standIn, TargetAlbedo);
            CopyAlbedo(worn.Material, standIn, TruckMaterials.Albedo);
            yield return WithoutShadows(Sweep(fresh, standIn, interiorEffect, 0, Swapped), worn.Material);
        }
        done?.Invoke();
    }

    /// <summary>Swaps two objects at the height of a flash.</summary>
    public static IEnumerator HighlightBlend(SceneObject reveal, SceneObject old, Template? interiorEffect)
    {
        // With a mesh missing on either side there is nothing to flash, so the objects change
        // places at once.
        if (MeshOf(reveal) is { } fresh && MeshOf(old) is { } worn)
            yield return WithoutShadows(Flash(fresh, worn), fresh.Material, worn.Material);
        else
            Swap();

        IEnumerator Flash(MeshRenderer fresh, MeshRenderer worn)
        {
            // The new object starts at full brightness, ready to take over at the peak, where the
            // old one will be just as bright.
            Brighten(fresh, 1);
            Brighten(worn, 0);
            yield return null;
            EmitFrom(fresh, interiorEffect);
            yield return TruckRamp.Over(FlashSeconds, share => Brighten(worn, share));
            Swap();
            yield return TruckRamp.Over(FlashSeconds, share => Brighten(fresh, 1 - share));
            // Ends both at exactly normal brightness, so the hidden object is not left glowing for
            // its next appearance.
            Brighten(fresh, 0);
            Brighten(worn, 0);
        }

        void Swap()
        {
            reveal.SetActive(true);
            old.SetActive(false);
        }
    }

    public static IEnumerator DelayRemove(SceneObject target)
    {
        // The object stays visible for one more frame, so whatever replaces it has time to be
        // drawn.
        yield return null;
        target.SetActive(false);
    }

    /// <summary>Makes an effect whose particles are born all over a mesh.</summary>
    internal static List<ParticleSystem> EmitFrom(MeshRenderer renderer, Template? effect)
    {
        // No effect or no mesh gives an empty list, which callers can loop over without a check.
        if (effect is null || renderer.Mesh is not { } mesh)
            return [];

        // Looks up a position for every index, so shared vertices repeat: a quad with 4 vertices
        // and 6 indices gives 6 positions.
        var surface = EmitterShape.Surface(mesh.Indices.ToArray().Select(index => mesh.Vertices[index].Position));
        var systems = effect.Instantiate(renderer.Transform).GetAllInChildren<ParticleSystem>(includeInactive: true);
        systems.ForEach(system => system.Shape = surface);
        return systems;
    }

    private static MeshRenderer? MeshOf(SceneObject target) =>
        target.GetInChildren<MeshRenderer>(includeInactive: true);

    /// <summary>
    /// Share 0 is normal brightness, 0.5 gives 3 and 1 gives 5. Alpha stays at 1.
    /// </summary>
    private static void Brighten(MeshRenderer renderer, float share)
    {
        var brightness = float.Lerp(1, FlashBrightness, share);
        renderer.Material.SetVector(Multiplier, new(brightness, brightness, brightness, 1));
    }

    private static void CopyAlbedo(Material from, Material to, ShaderProperty property)
    {
        // Without a picture the receiving material keeps the texture and tiling it already has.
        if (from.GetTexture(TruckMaterials.Albedo) is not { } texture)
            return;

        to.SetTexture(property, texture);
        to.SetVector(property.Tiling, from.GetVector(TruckMaterials.Albedo.Tiling));
    }

    // The stand-in casts no shadow, so the renderer's own comes back with its material.
    private static IEnumerator Sweep(MeshRenderer renderer, Material standIn, Template? effect, float from, float to)
    {
        var kept = renderer.Material;
        renderer.Material = standIn;
        standIn.SetFloat(Amount, from);
        // Lets one frame pass with the starting amount before particles and movement begin.
        yield return null;
        EmitFrom(renderer, effect);
        yield return TruckRamp.Over(BlendSeconds, share => standIn.SetFloat(Amount, float.Lerp(from, to, share)));
        renderer.Material = kept;
    }

    private static IEnumerator WithoutShadows(IEnumerator routine, params Material[] materials)
    {
        // Remembers just the materials that cast a shadow now, so one that had none doesn't gain
        // one afterwards.
        var casters = Array.FindAll(materials, material => material.GetFloat(CastsShadows) > 0);
        Array.ForEach(casters, material => material.Casting(false));
        yield return routine;
        Array.ForEach(casters, material => material.Casting());
    }
}
