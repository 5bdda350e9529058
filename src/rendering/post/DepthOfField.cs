/*
 * Runs when the camera has post-processing and a volume sets the lens. Each frame it publishes the
 * lens values, draws the scene's depth, blurs a reduced copy of the picture, and for the soft-edge
 * modes blurs a second copy for the near field. The composite pass then draws the result into the
 * camera's image. The steps hand their results on through the sheet's properties, so their order
 * matters, and every temporary texture stays borrowed until the composite is drawn.
 */
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Blurs what is out of a lens's focus, at half resolution or less, and lays that over the sharp picture.</summary>
public sealed class DepthOfField() : SinglePassFeature(RenderPoint.BeforePostProcessing, readsCameraColor: true)
{
    private const float SensorHeight = 0.024f;
    private const float MillimetresPerMetre = 1000;

    /// <summary>The widest circle of confusion, in texels of the blurred image.</summary>
    private const float WidestBlur = 13;

    /// <summary>
    /// Holds the current frame's temporaries only; it is empty between frames.
    /// </summary>
    private readonly List<RenderTexture> borrowed = [];

    /// <summary>What happens to things nearer than the focus.</summary>
    public enum NearBlurFieldMode
    {
        Off,

        /// <summary>They blur within their outlines, at no further cost.</summary>
        CombinedNearAndFarBlur,
        SoftEdgeLowResolution,
        SoftEdgeHighResolution,
    }

    /// <summary>
    /// The values are passed on as pass numbers, so their order must match the order of passes in
    /// the shader.
    /// </summary>
    private enum Pass
    {
        DownSampleFar,
        BlurAxis1,
        BlurAxis2,
        Composite,
        DownSampleNear,
        GrowCoCAxis1,
        GrowCoCAxis2,
        BlurNearAxis1,
        BlurNearAxis2,
    }

    public NearBlurFieldMode NearFieldBlur { get; set; } = NearBlurFieldMode.CombinedNearAndFarBlur;

    private MaterialPropertySheet Sheet => field ??= new MaterialPropertySheet("Hidden/Depth Of Field");

    private bool HasSoftEdge =>
        NearFieldBlur is NearBlurFieldMode.SoftEdgeLowResolution or NearBlurFieldMode.SoftEdgeHighResolution;

    protected override bool Prepare(RenderContext context) =>
        AdditionalCameraData.PostProcesses(context.Camera) && Blended<DepthOfFieldComponent>().IsOn;

    protected override void Execute(RenderContext context)
    {
        var far = Reduced(context.CameraColor, 2);
        // From a picture of 1920 by 1080, the far blur works at 960 by 540, and the low-resolution
        // near blur at 480 by 270. The other modes use the far size for both.
        var near = NearFieldBlur == NearBlurFieldMode.SoftEdgeLowResolution ? Reduced(context.CameraColor, 4) : far;
        SetLens(context.Camera, far.Height, near.Height);
        DrawDepth(context, far);

        BlurFarField(context, far);
        if (HasSoftEdge)
            BlurNearField(context, near);
        Sheet.Composite(context, (int)Pass.Composite);

        // The composite reads these textures, so they go back only after it.
        foreach (var texture in borrowed)
            Graphics.TemporaryTextures.Return(texture);
        // Without this, the next frame would return the same textures again.
        borrowed.Clear();
    }

    /// <summary>
    /// A picture one texel high would otherwise be divided down to a height of 0.
    /// </summary>
    private static RenderTextureDescriptor Reduced(RenderTexture image, int divisor) =>
        new(Math.Max(1, image.Width / divisor), Math.Max(1, image.Height / divisor), image.Format);

    private void SetLens(Camera camera, int farHeight, int nearHeight)
    {
        var (lens, values) = (Blended<DepthOfFieldComponent>(), Sheet.Properties);
        float focalLength = camera.FocalLength / MillimetresPerMetre;
        values.SetFloat("_CameraFocalLength", focalLength);
        // A lens cannot focus nearer than its focal length, so a 50 mm lens gets at least 0.05 m,
        // even if a volume sets 0.
        values.SetFloat("_CameraFocusDistance", Math.Max(lens.FocusDistance.Value, focalLength));
        // The width of the aperture as a fraction of the sensor's height: 50 mm at f/2.8 gives
        // 0.05 / 2.8 / 0.024, or about 0.74.
        values.SetFloat("_CameraApertureNormalized", focalLength / lens.Aperture.Value / SensorHeight);
        // The inverse of the widest blur as a fraction of the image's height: at 540 texels, 540 /
        // 13 is about 41.5. The near field has its own value because its image may be smaller.
        values.SetFloat("_RcpMaxFarCoC", farHeight / WidestBlur);
        values.SetFloat("_RcpMaxNearCoC", nearHeight / WidestBlur);
        values.SetFloat("_DofClamp", lens.Clamp.Value);
        // At most one of the two keywords is on, and with the near blur off neither is. Both are
        // set every frame, so a change of mode leaves no old keyword behind.
        Sheet.SetKeyword("_DOF_NEAR_FIELD_MODE_COMBINED", NearFieldBlur == NearBlurFieldMode.CombinedNearAndFarBlur);
        Sheet.SetKeyword("_DOF_NEAR_FIELD_MODE_SOFT_EDGE", HasSoftEdge);
    }

    // Drawn anew, because the camera's own depth buffer lacks the sprites that most of the scenery is made of.
    private void DrawDepth(RenderContext context, RenderTextureDescriptor shape)
    {
        var depth = Graphics.TemporaryTextures.Get(shape with { Format = TextureFormat.RgbaHalf, HasDepth = true });
        borrowed.Add(depth);
        context.SetTarget(depth);
        context.Clear(ClearFlags.All, Color.Black);
        context.DrawRenderers("SceneDepth", context.Renderers, ~0, context.RenderingLayerMask);
        Sheet.Properties.SetTexture("_SceneDepthTex", depth);
    }

    private void BlurFarField(RenderContext context, RenderTextureDescriptor shape)
    {
        var small = Blit(context, context.CameraColor, shape, Pass.DownSampleFar);
        // The blur is split into two passes, the second reading what the first drew. The inner
        // call runs first.
        var blurred = Blit(context, Blit(context, small, shape, Pass.BlurAxis1), shape, Pass.BlurAxis2);
        Sheet.Properties.SetTexture("_DofFarBlurTex", blurred);
    }

    private void BlurNearField(RenderContext context, RenderTextureDescriptor shape)
    {
        var small = Blit(context, context.CameraColor, shape, Pass.DownSampleNear);
        // The grown mask needs one channel only, so it takes less memory than a copy in the
        // picture's format.
        var mask = shape with { Format = TextureFormat.R8 };
        var spread = Blit(context, Blit(context, small, mask, Pass.GrowCoCAxis1), mask, Pass.GrowCoCAxis2);
        Sheet.Properties.SetTexture("_DofCocNearTex", spread);

        // Starts again from the reduced picture, not from the mask, which is already among the
        // properties when these passes run.
        var blurred = Blit(context, Blit(context, small, shape, Pass.BlurNearAxis1), shape, Pass.BlurNearAxis2);
        Sheet.Properties.SetTexture("_DofNearBlurTex", blurred);
    }

    private RenderTexture Blit(RenderContext context, Texture source, RenderTextureDescriptor shape, Pass pass)
    {
        // Noting each texture here lets callers nest calls without keeping the intermediate ones.
        borrowed.Add(Sheet.Blit(context, source, shape, (int)pass));
        return borrowed[^1];
    }
}
