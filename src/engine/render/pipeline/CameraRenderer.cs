/*
 * Draws a camera's picture in one call to Render. Survey first refills the context with the
 * camera, lights, sorted renderers and the passes of active features; those passes then run in
 * turn around the clear, the opaque draws and the transparent ones. The camera draws either
 * straight into its destination or into a temporary texture that Composite lays over the
 * destination at the end. The context and the pass counter are reused from camera to camera, so
 * Survey has to come before everything that reads them.
 */
using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>Draws one camera: its solid and its sorted renderers, with the passes of the features around them.</summary>
internal sealed class CameraRenderer(DrawStream stream, RenderWorld world, Graphics.Shared graphics)
{
    /// <summary>
    /// Composite uses these indices for a feature's compositor as well as for the blit, so a
    /// replacement material needs both passes in this order.
    /// </summary>
    private const int CopyPass = 0;
    private const int OverlayPass = 1;

    private readonly RenderContext context = new(stream);
    private readonly Material blit = new("Pellum/Blit");
    private int nextPass;

    private Camera Camera => context.Camera;

    private bool ClearsColor => (Camera.Clear & ClearFlags.Color) != 0;

    public void Render(Camera camera, RenderTexture picture)
    {
        // Both events come before Survey reads the camera, so a move made by a handler counts in
        // this picture.
        Log.Guard(graphics.CameraPlacing, camera);
        Log.Guard(graphics.CameraRendering, camera);
        Survey(camera);

        var destination = camera.TargetTexture ?? picture;
        var ownTexture = OwnTextureFor(destination) is { } descriptor
            ? graphics.TemporaryTextures.Get(descriptor)
            : null;
        context.CameraColor = ownTexture ?? destination;
        context.CameraArea = ownTexture?.Area ?? camera.PixelRect;

        RunPassesBefore(RenderPoint.BeforeOpaques);
        Clear(isOwnTexture: ownTexture is not null);
        // The comparison is strict, so adding 1 lets in the passes at exactly BeforeOpaques. They
        // draw over the cleared target, while earlier points ran ahead of the clear.
        RunPassesBefore(RenderPoint.BeforeOpaques + 1);
        context.DrawRenderers(ShaderPass.Forward, context.Order.Opaque, ~0, context.RenderingLayerMask);
        RunPassesBefore(RenderPoint.AfterTransparents);
        context.DrawRenderers(ShaderPass.Forward, context.Order.Transparent, ~0, context.RenderingLayerMask);
        RunPassesBefore((RenderPoint)int.MaxValue);

        // A scissor left over from the last draws would crop the composite.
        context.SetScissor(null);
        if (ownTexture is not null)
            Composite(ownTexture, destination);
        // Composite has already returned the temporary texture by now, so cleanup must not draw
        // into or read CameraColor.
        foreach (var pass in context.Passes)
            pass.FrameCleanup(context);
    }

    private void Survey(Camera camera)
    {
        context.Camera = camera;
        context.RenderScale = camera is { Is3D: true, TargetTexture: null } ? graphics.Quality.Pipeline.RenderScale : 1;
        context.MainLight = Lighting.Publish(camera, world.Lights, context.AdditionalLights, world.Globals);
        context.RenderingLayerMask = uint.MaxValue;
        // Reset before the features run, so that a compositor set for one camera does not carry
        // over to the next.
        context.Compositor = null;
        context.Order.Collect(camera, world);
        context.SetScissor(null);
        PublishCamera();

        nextPass = 0;
        context.Passes.Clear();
        foreach (var feature in graphics.Features)
        {
            if (feature.IsActive)
                feature.AddPasses(context);
        }
    }

    private void PublishCamera()
    {
        var layoutSize = Camera.TargetTexture is null
            ? Camera.Viewport.Size * new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight)
            : new Vector2(Camera.PixelRect.Width, Camera.PixelRect.Height);
        world.Globals.SetVector(ShaderProperties.LayoutSize, new Vector4(layoutSize, 0, 0));

        // An orthographic camera sees every point from the same direction, which w = 0 says.
        var eye = Camera.Orthographic
            ? new Vector4(-Camera.Transform.Forward, 0)
            : new Vector4(Camera.Transform.Position, 1);
        world.Globals.SetVector(ShaderProperties.CameraPosition, eye);
    }

    /// <summary>Null when the camera can draw straight into its destination, which saves a copy.</summary>
    private RenderTextureDescriptor? OwnTextureFor(RenderTexture destination)
    {
        var settings = graphics.Quality.Pipeline;
        var samples = Camera is { Is3D: true, Antialiased: true } ? settings.Samples : 1;
        var format = Camera.Is3D && settings.Hdr ? TextureFormat.RgbaHalf : TextureFormat.Rgba32;
        // Needs the scale and passes from Survey. With 4 samples asked for and a destination of 1,
        // for example, the camera gets its own texture.
        var drawsDirectly =
            context.RenderScale == 1
            && samples <= destination.Descriptor.Samples
            && format == TextureFormat.Rgba32
            && destination.Descriptor.HasDepth
            && !context.Passes.Exists(static pass => pass.ReadsCameraColor);
        if (drawsDirectly)
            return null;

        var area = Camera.PixelRect;
        // The casts cut off fractions: a width of 101 at scale 0.5 gives 50. The minimum of 1
        // below keeps a tiny viewport from asking for an empty texture.
        var (width, height) = ((int)(area.Width * context.RenderScale), (int)(area.Height * context.RenderScale));
        return new RenderTextureDescriptor(Math.Max(width, 1), Math.Max(height, 1), format, HasDepth: true, samples);
    }

    private void Clear(bool isOwnTexture)
    {
        context.ReturnToCamera();
        // A temporary texture is cleared even if the camera keeps its background, since what
        // should show through lies in the destination.
        if (ClearsColor || isOwnTexture)
            stream.Clear(ClearFlags.Color, ClearsColor ? Camera.BackgroundColor : Color.Clear);
        if ((Camera.Clear & ClearFlags.Depth) != 0 || isOwnTexture)
            stream.ClearDepthWhenNeeded();
    }

    private void RunPassesBefore(RenderPoint point)
    {
        // Stops at the first pass that is not due, so Passes must be in order of Point; an early
        // pass behind a later one would have to wait for it.
        while (nextPass < context.Passes.Count && context.Passes[nextPass].Point < point)
        {
            context.ReturnToCamera();
            context.Passes[nextPass++].Execute(context);
        }
        // The last pass may have switched targets, and the draws that follow expect the camera's.
        context.ReturnToCamera();
    }

    private void Composite(RenderTexture image, RenderTexture destination)
    {
        var material = context.Compositor ?? blit;
        material.SetTexture(ShaderProperties.MainTexture, image);
        context.SetTarget(destination, Camera.PixelRect);
        context.DrawFullScreen(material, ClearsColor ? CopyPass : OverlayPass);
        graphics.TemporaryTextures.Return(image);
    }
}
