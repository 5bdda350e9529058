using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// Draws the silhouettes of casters, as the main light sees them, into a small soft texture that darkens the ground.
/// It is drawn again only when the camera has moved enough or <see cref="Render"/> asks.
/// </summary>
public sealed class ShadowMaskRenderFeature() : SinglePassFeature(RenderPoint.BeforeShadows)
{
    private const string Keyword = "_SHADOW_MASK";

    private bool isRenderingPass;

    public bool Enabled { get; set; } = true;

    /// <summary>The layers whose casters are drawn into the mask.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Square. Without one the feature does nothing.</summary>
    public RenderTexture? ShadowMaskTexture { get; init; }

    public float ShadowDistance { get; set; } = 100;
    public float ShadowDistanceFade { get; set; } = 20;
    public ConditionalUpdateSettings UpdateSettings { get; } = new();
    public bool BlurShadowMask { get; set; }

    internal ShadowMaskContext Context { get; } = new();

    private Material? BlurMaterial => field ??= CreateBlurMaterial();

    /// <summary>Asks for one new mask, in the next frame that has a shadow-casting main light.</summary>
    public static void Render() => RenderRequests.Current.ShadowMask = true;

    public override void Create() => UpdateSettings.Reset();

    protected override bool Prepare(RenderContext context)
    {
        if (!context.Camera.Is3D)
        {
            Globals.SetKeyword(Keyword, false);
            return false;
        }

        if (ShadowMaskTexture is null || !MainLightShadowUtility.CastsShadows(context.MainLight))
            return false;

        Context.Setup(context.Camera, context.MainLight, ShadowMaskTexture.Width);
        isRenderingPass =
            UpdateSettings.UpdateRequiredCheck(context.Camera, ShadowDistance) || RenderRequests.Current.ShadowMask;
        RenderRequests.Current.ShadowMask = false;
        return true;
    }

    protected override void Execute(RenderContext context)
    {
        var mask = ShadowMaskTexture!;
        if (isRenderingPass)
        {
            Context.Place(context.Camera, context.MainLight!, mask.Width, ShadowDistance);
            DrawCasters(context, mask);
            if (BlurShadowMask && BlurMaterial is { } blur)
                Blur(context, mask, blur);
        }

        // A mask that was never drawn is all shadow.
        bool isShown = Enabled && Context.OrthoSize > 0;
        Globals.SetKeyword(Keyword, isShown);
        if (!isShown)
            return;

        Context.PublishProjection();
        Globals.SetVector(
            "_ShadowMaskParams",
            new Vector4(ShadowDistance - ShadowDistanceFade, ShadowDistanceFade, 0, 0)
        );
        Globals.SetTexture("_ShadowMaskTexture", mask);
    }

    private static Material? CreateBlurMaterial()
    {
        if (Shader.Find("Pellum/ShadowMaskBlur") is { } shader)
            return new Material(shader) { Name = "ShadowMaskBlur" };

        Log.Error("Couldn't find shader ShadowMaskBlur");
        return null;
    }

    private static void Blur(RenderContext context, RenderTexture mask, Material blur)
    {
        var temporary = Graphics.TemporaryTextures.Get(mask.Descriptor);
        context.Blit(mask, temporary, blur, pass: 0);
        context.Blit(temporary, mask, blur);
        Graphics.TemporaryTextures.Return(temporary);
    }

    private void DrawCasters(RenderContext context, RenderTexture mask)
    {
        context.SetTarget(mask);
        context.Clear(ClearFlags.All, Color.White);
        context.SetViewProjection(Context.ViewMatrix, Context.ProjMatrix);
        uint renderingLayers = (uint)Blended<CameraComponent>().RenderingLayerMask.Value;
        context.DrawRenderers("ShadowMask", context.Renderers, LayerMask, renderingLayers);
    }
}
