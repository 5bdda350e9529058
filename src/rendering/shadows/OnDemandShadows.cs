using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// Keeps one shadow map of the main light for the 3D cameras, and draws it again only when its policy or
/// <see cref="Render"/> asks. In other frames receivers go on reading the last one.
/// </summary>
public sealed class OnDemandShadows() : SinglePassFeature(RenderPoint.BeforeShadows)
{
    private bool rendersNow;

    public ConditionalUpdateSettings? UpdateSettings { get; init; } = new();

    /// <summary>Whether only the renderers on the light's rendering layers cast.</summary>
    public bool UseRenderingLayerMask { get; init; }

    public MainLightShadowCasterContext MainLightContext { get; } = new();

    /// <summary>Asks for one new map. The request stands until there is a light and a caster to draw it with.</summary>
    public static void Render() => RenderRequests.Current.ShadowMap = true;

    public override void Create() => UpdateSettings?.Reset();

    protected override bool Prepare(RenderContext context)
    {
        if (UpdateSettings is null)
            return false;

        if (context.Camera.Is3D && context.MainLight?.SceneObject.Get<ShadowWatch>() is { } watch)
            watch.Look(context.Renderers);

        rendersNow =
            context.Camera.Is3D
            && (UpdateSettings.UpdateRequiredCheck(context.Camera) || RenderRequests.Current.ShadowMap)
            && MainLightShadowUtility.SetupLight(MainLightContext, context.MainLight)
            && MainLightShadowUtility.SetupCascades(MainLightContext, context);
        if (rendersNow)
            RenderRequests.Current.ShadowMap = false;
        return true;
    }

    protected override void Execute(RenderContext context)
    {
        if (rendersNow)
            MainLightShadowUtility.Render(MainLightContext, context, UseRenderingLayerMask);
        if (MainLightContext.RenderTargetTexture is not { } map)
            return;

        // A mesh among the UI, or in a room without a sun, shares the street's coordinates, but not its shadows.
        bool receives = context is { Camera.Is3D: true, MainLight: not null } && Graphics.Quality.Pipeline.HasShadows;
        Globals.SetTexture("_MainLightShadowmapTexture", map);
        MainLightShadowUtility.SetupShadowReceiverKeywords(receives ? MainLightContext : null);
        MainLightShadowUtility.SetupShadowReceiverConstants(MainLightContext);
    }
}
