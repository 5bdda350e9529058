/*
 * Works in stages on a context that carries the state between them. SetupLight stores the light,
 * SetupCascades gathers casters and lays out the tiles, Render draws each tile, and the two
 * receiver methods publish the result as global keywords and constants. Each stage relies on what
 * the one before it stored, so go on only if the setup methods return true. The pipeline's
 * settings are read from the current quality level at each use.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Lays out and draws the main light's shadow map, and publishes what receivers need to read it.</summary>
public static class MainLightShadowUtility
{
    /// <summary>
    /// The tile layout of two by two, the four numbered shader properties and the vector of squared
    /// radii all depend on this being 4.
    /// </summary>
    public const int MaxCascadeCount = 4;

    /// <summary>Room around the casters for the bias and the filter.</summary>
    private const float CasterMargin = 1.03f;

    private static readonly ShaderProperty[] SplitSpheres = Numbered("_CascadeShadowSplitSpheres");
    private static readonly ShaderProperty[] FilterOffsets = Numbered("_MainLightShadowOffset");

    private static PipelineSettings Settings => Graphics.Quality.Pipeline;

    /// <summary>Returns whether there is a main light that casts shadows.</summary>
    public static bool SetupLight(MainLightShadowCasterContext shadows, Light? light)
    {
        // On false the context keeps the light it had, so the result must be checked.
        if (!CastsShadows(light) || !Settings.HasShadows)
            return false;

        shadows.Light = light;
        shadows.SoftShadows = light.Shadows == LightShadows.Soft && Settings.SoftShadows;
        shadows.ShadowStrength = light.ShadowStrength;
        return true;
    }

    /// <summary>Returns whether the camera has anything that casts a shadow.</summary>
    /// <param name="cascadeCount">-1 for the quality level's.</param>
    public static bool SetupCascades(MainLightShadowCasterContext shadows, RenderContext context, int cascadeCount = -1)
    {
        // Also refills the context's caster list, which Render draws from later.
        if (shadows.Light is not { } light || FindCasters(context, light, shadows.Casters) is not { } casters)
            return false;

        // A request for 0 becomes 1, and one for 9 becomes 4.
        int count = Math.Clamp(cascadeCount == -1 ? Settings.ShadowCascades : cascadeCount, 1, MaxCascadeCount);
        int size = Settings.ShadowResolution;
        // At a resolution of 2048, one cascade fills 2048 by 2048. Two take tiles of 1024 side by
        // side in a map of 2048 by 1024, and three or four take the same tiles in a square map.
        int tile = count == 1 ? size : size / 2;
        (shadows.CascadeCount, shadows.Width, shadows.Height) = (count, size, count == 2 ? tile : size);
        for (int i = 0; i < count; i++)
        {
            // Every shadow lies behind a caster: around a lone truck, one cascade is far sharper than around the view.
            var sphere = ShadowSlice.SphereAround(context.Camera, i, count);
            // Extents of (2, 3, 6) have length 7 and give a radius of 7.21. Casters without size
            // keep the view's sphere, since a radius of 0 would cover nothing.
            if (count == 1 && casters.Extents.Length() * CasterMargin is var radius and > 0 && radius < sphere.W)
                sphere = new Vector4(casters.Center, radius);
            // Tiles fill the rows from the left: with tiles of 1024, cascade 1 starts at (1024,
            // 0), 2 at (0, 1024) and 3 at (1024, 1024).
            shadows.CascadeSlices[i] = ShadowSlice.Covering(
                sphere,
                light,
                casters,
                new(i % 2 * tile, i / 2 * tile, tile, tile)
            );
        }

        return true;
    }

    public static void Render(MainLightShadowCasterContext shadows, RenderContext context, bool useRenderingLayerMask)
    {
        if (shadows.Light is not { } light)
            return;

        // Giving it another size reallocates it, as when a quality profile changes the cascade count.
        var map = shadows.RenderTargetTexture ??= new RenderTexture("Main Light Shadowmap", default);
        map.Descriptor = new RenderTextureDescriptor(
            shadows.Width,
            shadows.Height,
            TextureFormat.ShadowMap,
            HasDepth: true
        );
        context.SetTarget(map);
        // Clears the whole map once, before the loop narrows the target to single tiles.
        context.Clear(ClearFlags.Depth, Color.Black);

        uint renderingLayers = useRenderingLayerMask ? light.RenderingLayerMask : uint.MaxValue;
        // The array has room for four slices, and those past the count may be left from an earlier
        // layout.
        foreach (var slice in shadows.CascadeSlices.AsSpan(0, shadows.CascadeCount))
        {
            // The bias follows the slice's texel size, so it is set anew before each cascade is
            // drawn.
            SetShadowConstants(shadows, slice);
            context.SetTarget(map, slice.Tile);
            context.SetViewProjection(slice.View, slice.Projection);
            context.DrawRenderers("ShadowCaster", CollectionsMarshal.AsSpan(shadows.Casters), ~0, renderingLayers);
        }
    }

    /// <summary>Switches receivers on for a map, or off without one.</summary>
    public static void SetupShadowReceiverKeywords(MainLightShadowCasterContext? shadows)
    {
        // All three are set on every call, so a null context also clears what an earlier one
        // switched on.
        Shader.Globals.SetKeyword("_MAIN_LIGHT_SHADOWS", shadows is not null);
        Shader.Globals.SetKeyword("_MAIN_LIGHT_SHADOWS_CASCADE", shadows is { CascadeCount: > 1 });
        Shader.Globals.SetKeyword("_SHADOWS_SOFT", shadows is { SoftShadows: true });
    }

    public static void SetupShadowReceiverConstants(MainLightShadowCasterContext shadows)
    {
        // One spare, all zeroes, for what lies beyond the last cascade.
        Span<Matrix4x4> matrices = stackalloc Matrix4x4[MaxCascadeCount + 1];
        for (int i = 0; i < shadows.CascadeCount; i++)
            matrices[i] = shadows.CascadeSlices[i].ShadowTransform(shadows.Width, shadows.Height);

        // All five matrices go out whatever the cascade count, so none stays from an earlier map.
        Shader.Globals.SetMatrices("_MainLightWorldToShadow", matrices);
        Shader.Globals.SetVector(
            "_MainLightShadowParams",
            new(shadows.ShadowStrength, shadows.SoftShadows ? 1 : 0, 0, 0)
        );
        // The same conditions switch on the cascade and soft-shadow keywords, so the two methods
        // must be changed together.
        if (shadows.CascadeCount > 1)
            PublishSplitSpheres(shadows);
        if (shadows.SoftShadows)
            PublishFilter(new Vector2(shadows.Width, shadows.Height));
    }

    internal static bool CastsShadows([NotNullWhen(true)] Light? light)
    {
        if (light is null || light.Shadows == LightShadows.None)
            return false;
        if (light.Type != LightType.Directional)
            Log.Warning("Only directional lights are supported as main light.");
        return true;
    }

    private static ShaderProperty[] Numbered(string name) => [name + "0", name + "1", name + "2", name + "3"];

    private static Bounds? FindCasters(RenderContext context, Light light, List<Renderer> casters)
    {
        // Stays null until a caster is found, which is how the caller learns that there is none.
        // Starting from empty bounds would draw the origin into the result.
        Bounds? all = null;
        casters.Clear();
        foreach (var renderer in context.Renderers)
        {
            if (renderer.SharedMaterial.GetFloat(LitMaterials.CastsShadows) == 0)
                continue;

            var bounds = renderer.Bounds;
            // No array, or a 0 for the layer, means no limit. The distance is taken to the centre
            // of the bounds, so a long object can drop out while its near end is within the limit.
            float limit = light.LayerShadowCullDistances?[renderer.SceneObject.Layer] ?? 0;
            if (limit > 0 && Vector3.Distance(bounds.Center, context.Camera.Transform.Position) > limit)
                continue;

            casters.Add(renderer);
            all = all?.Including(bounds) ?? bounds;
        }

        return all;
    }

    /// <summary>Casters are pushed back from the light and into themselves by a texel or two, or they shade themselves.</summary>
    private static void SetShadowConstants(MainLightShadowCasterContext shadows, in ShadowSlice slice)
    {
        // A texel size of 0.02 gives a reach of 0.05 with soft shadows and 0.03 without; both
        // biases are scaled by it.
        float reach = slice.TexelSize * (shadows.SoftShadows ? 2.5f : 1.5f);
        Shader.Globals.SetVector(
            "_ShadowBias",
            new Vector4(Settings.ShadowDepthBias, Settings.ShadowNormalBias, 0, 0) * reach
        );
        // Points towards the light, against its forward direction. Render has already checked that
        // the light is not null.
        Shader.Globals.SetVector("_LightDirection", new Vector4(-shadows.Light!.Transform.Forward, 0));
    }

    private static void PublishSplitSpheres(MainLightShadowCasterContext shadows)
    {
        var squaredRadii = Vector4.Zero;
        for (int i = 0; i < MaxCascadeCount; i++)
        {
            // Unused cascades get a sphere of radius 0, which replaces any left from a map with
            // more of them.
            var sphere = i < shadows.CascadeCount ? shadows.CascadeSlices[i].Sphere : Vector4.Zero;
            Shader.Globals.SetVector(SplitSpheres[i], sphere);
            squaredRadii[i] = sphere.W * sphere.W;
        }

        Shader.Globals.SetVector("_CascadeShadowSplitSphereRadii", squaredRadii);
    }

    private static void PublishFilter(Vector2 size)
    {
        // The four offsets are the corners of a square one texel wide: at a width of 2048, x is
        // plus or minus 0.5 / 2048, or about 0.00024.
        for (int i = 0; i < FilterOffsets.Length; i++)
            Shader.Globals.SetVector(
                FilterOffsets[i],
                new Vector4(new Vector2(i % 2 - 0.5f, i / 2 - 0.5f) / size, 0, 0)
            );
        Shader.Globals.SetVector("_MainLightShadowmapSize", new Vector4(1 / size.X, 1 / size.Y, size.X, size.Y));
    }
}
