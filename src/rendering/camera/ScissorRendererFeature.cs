using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Keeps one camera from drawing the lower part of its image while the resting board covers it anyway.</summary>
public sealed class ScissorRendererFeature : RenderFeature
{
    private RenderPass[] passes = [];

    public static bool Run => RenderRequests.Current.Scissor;

    /// <summary>The fraction of the height that is left out.</summary>
    public float Bottom { get; set; } = 0.6f;

    public required string CameraName { get; set; }

    public static void Enable() => RenderRequests.Current.Scissor = true;

    public static void Disable() => RenderRequests.Current.Scissor = false;

    public override void Create() =>
        passes = [
            new ScissorRenderPass(this, RenderPoint.BeforeOpaques, scissorEnabled: true),
            new ScissorRenderPass(this, RenderPoint.AfterTransparents, scissorEnabled: false),
        ];

    public override void AddPasses(RenderContext context)
    {
        if (!Run || context.Camera.Name != CameraName)
            return;

        foreach (var pass in passes)
            context.Enqueue(pass);
    }

    private sealed class ScissorRenderPass(ScissorRendererFeature feature, RenderPoint point, bool scissorEnabled)
        : RenderPass(point)
    {
        public override void Execute(RenderContext context)
        {
            var image = context.Camera.PixelRect;
            int bottom = (int)(feature.Bottom * image.Height * context.RenderScale);

            // A supersampled image is larger than the camera's rectangle.
            float reach = Math.Max(1, context.RenderScale);
            var kept = new PixelRect(0, bottom, (int)(image.Width * reach), (int)(image.Height * reach));
            context.SetScissor(scissorEnabled ? kept : null);
        }
    }
}
