/*
 * Execute publishes shader values before the opaques are drawn, and Cleanup changes the main light
 * itself from the blended MainLightComponent. _MainLightExtraData carries the shadow distance, the
 * translucency and a cookie flag, and replaces the plainer value that LightingRendererFeature
 * writes at an earlier point. The override objects are fields because they must outlive a frame
 * for an override to be undone later.
 */
using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// Publishes the lights' translucency and the main light's cookie, and applies <see cref="MainLightComponent"/> to the
/// main light. An override is undone when it ends.
/// </summary>
public sealed class LightExtensions() : SinglePassFeature(RenderPoint.BeforeOpaques)
{
    private readonly MainLightOverride<int> cullingMaskOverride = new(
        light => light.CullingMask,
        (light, mask) => light.CullingMask = mask
    );

    /// <summary>
    /// The light keeps this mask as a uint while the override works on int, hence the casts both
    /// ways.
    /// </summary>
    private readonly MainLightOverride<int> renderingLayerMaskOverride = new(
        light => (int)light.RenderingLayerMask,
        (light, mask) => light.RenderingLayerMask = (uint)mask
    );

    /// <summary>A row for each point light.</summary>
    private Matrix4x4 additionalLightExtraData = new();

    protected override void Execute(RenderContext context)
    {
        var mainData = new Vector4(Graphics.Quality.Pipeline.ShadowDistance, 1, 0, 0);
        if (context.MainLight is { } mainLight)
        {
            var wanted = Blended<MainLightComponent>();
            mainData.Z = PublishCookie(mainLight.SceneObject.Get<LightExtensionsComponent>()) ? 1 : 0;
            // The main light's translucency is the volume's value or 1; the light's own component
            // is asked only for its cookie.
            if (wanted.TranslucencyContribution.OverrideState)
                mainData.Y = wanted.TranslucencyContribution.Value;
            if (wanted.OverriddenColor is { } color)
                Globals.SetColor("_MainLightColor", color);
        }

        for (int i = 0; i < context.AdditionalLights.Count; i++)
        {
            var extensions = context.AdditionalLights[i].SceneObject.Get<LightExtensionsComponent>();
            // Row i belongs to light i, and the matrix has four rows. A light without the
            // component counts as 1.
            additionalLightExtraData[i, 1] = extensions?.TranslucencyContribution ?? 1;
        }

        RareEffects.RequireIf(mainData.Z > 0);
        Globals.SetVector("_MainLightExtraData", mainData);
        Globals.SetMatrix("_AdditionalLightExtraData", additionalLightExtraData);
    }

    protected override void Cleanup(RenderContext context)
    {
        // The UI's camera sees no volumes, and would undo the scene's overrides in every frame.
        if (!context.Camera.Is3D)
            return;

        var wanted = Blended<MainLightComponent>();
        cullingMaskOverride.ApplyOrRestore(wanted.CullingMask, context.MainLight);
        // This override is shared with LightingRendererFeature, whereas the two masks belong to
        // this feature alone.
        MainLightRotation.Override.ApplyOrRestore(wanted.Rotation, context.MainLight);
        renderingLayerMaskOverride.ApplyOrRestore(wanted.RenderingLayerMask, context.MainLight);
    }

    private static bool PublishCookie(LightExtensionsComponent? extensions)
    {
        // Set before the early return, so that a light without a cookie switches off the keyword
        // that an earlier one left on.
        Globals.SetKeyword("_MAIN_LIGHT_COOKIE_ON", extensions?.LightCookie is not null);
        if (extensions?.LightCookie is not { } cookie)
            return false;

        Globals.SetTexture("_LightCookieTexture", cookie);
        Globals.SetMatrix("_LightCookieMatrix", extensions.CookieMatrix);
        return true;
    }
}
