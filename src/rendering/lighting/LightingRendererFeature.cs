/*
 * Writes the blended volume settings to three places: shader globals for the sun and the vignette,
 * Lighting for the ambient and shadow colours, and, in Cleanup, the main light for its rotation.
 * Colours are written only while a volume overrides them, so otherwise the values already there
 * stay in force.
 */
using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Publishes the sun's colour, the ambient colours and the spatial vignette that the volumes ask for.</summary>
public sealed class LightingRendererFeature() : SinglePassFeature(RenderPoint.BeforeRendering)
{
    protected override void Execute(RenderContext context)
    {
        if (context.MainLight is not null)
            PublishMainLight();
        PublishAmbient(Blended<EnvironmentLightVolumeComponent>());
        PublishVignette(Blended<SpatialVignetteVolumeComponent>());
    }

    /// <summary>
    /// Only applies the rotation; the call that can also restore it is in LightExtensions.Cleanup,
    /// on the same shared override.
    /// </summary>
    protected override void Cleanup(RenderContext context) =>
        MainLightRotation.Override.Apply(Blended<MainLightComponent>().Rotation, context.MainLight);

    private static void PublishMainLight()
    {
        if (Blended<MainLightComponent>().OverriddenColor is { } color)
            Globals.SetColor("_MainLightColor", color);
        // Y = 1 and Z = 0 stand for unchanged translucency and no cookie. LightExtensions writes
        // the whole vector again before the opaques.
        Globals.SetVector("_MainLightExtraData", new Vector4(Graphics.Quality.Pipeline.ShadowDistance, 1, 0, 0));
    }

    private static void PublishAmbient(EnvironmentLightVolumeComponent ambient)
    {
        // The parameters have defaults of their own, such as blue for the sky, which would replace
        // the scene's colours without these checks.
        if (ambient.AmbientSkyColor.OverrideState)
            Lighting.AmbientSky = ambient.AmbientSkyColor.Value;
        if (ambient.AmbientEquatorColor.OverrideState)
            Lighting.AmbientEquator = ambient.AmbientEquatorColor.Value;
        if (ambient.AmbientGroundColor.OverrideState)
            Lighting.AmbientGround = ambient.AmbientGroundColor.Value;
        if (ambient.RealtimeShadowColor.OverrideState)
            Lighting.ShadowColor = ambient.RealtimeShadowColor.Value;
    }

    private static void PublishVignette(SpatialVignetteVolumeComponent vignette)
    {
        // Both settings share one vector, so overriding either publishes the two together.
        if (vignette.Center.OverrideState || vignette.Range.OverrideState)
            Globals.SetVector("_VignetteParams1", new Vector4(vignette.Center.Value, vignette.Range.Value));

        // The colour outlives its volume, so shaders are told whether it is this camera's.
        bool isTinted = vignette.Colour.OverrideState || vignette.Threshold.OverrideState;
        Globals.SetFloat("_VignetteOn", isTinted ? 1 : 0);
        // The threshold travels in the colour's alpha, so overriding either one counts as a tint.
        if (isTinted)
            Globals.SetColor("_VignetteParams2", vignette.Colour.Value.WithAlpha(vignette.Threshold.Value));
    }
}
