using System.Numerics;
using System.Runtime.InteropServices;

namespace Pellum.Engine.Rendering;

/// <summary>Draws the running host's cameras with a device. A host that has one calls <see cref="Render"/> after each step.</summary>
public sealed class RenderPipeline : IDisposable
{
    private const int LongestHandOverFrames = 5;

    /// <summary>
    /// Up to this width, art at its own size is sampled from the second mip level. The first is three quarters of a
    /// texture's memory and loading time, so it is left out of all but the magnified pictures.
    /// </summary>
    private const int HalfSizeWidth = Screen.ReferenceWidth * 11 / 20;

    private readonly RenderWorld world = RenderWorld.Current;
    private readonly Graphics.Shared graphics = Graphics.State;
    private readonly List<(float Order, int Index, Camera Camera)> cameras = [];
    private readonly DeviceResources resources;
    private readonly DrawStream stream;
    private readonly CameraRenderer cameraRenderer;
    private long lastFrameWithBackground = int.MinValue;

    public RenderPipeline(IGraphicsDevice device)
    {
        DeviceName = device.Name;
        resources = new DeviceResources(device);
        stream = new DrawStream(device, resources, world.Globals);
        cameraRenderer = new CameraRenderer(stream, world, graphics);
        graphics.Pipeline = this;
    }

    public string DeviceName { get; }

    public RenderStats Stats { get; private set; }

    /// <summary>The finished frame, of the size of the <see cref="Screen"/>.</summary>
    public RenderTexture Picture { get; } = new("Picture", default);

    public void Render()
    {
        stream.Stats = default;
        resources.TextureLimit = graphics.Quality.TextureLimit;
        resources.UnseenLevels = Screen.Width <= HalfSizeWidth ? 1 : 0;
        world.Globals.SetVector(ShaderProperties.Time, new Vector4(Time.Now, Time.UnscaledNow, 0, 0));
        OrderCameras();
        var shape = new RenderTextureDescriptor(Screen.Width, Screen.Height, HasDepth: true);
        var keepsPicture = IsBetweenCameras() && Picture.Descriptor == shape;
        Picture.Descriptor = shape;
        stream.SetTarget(Picture, Picture.Area);
        if (!keepsPicture)
            stream.Clear(ClearFlags.Color, Color.Black);
        stream.ClearDepthWhenNeeded();

        foreach (var (_, _, camera) in cameras)
            RenderCamera(camera);

        Stats = stream.Stats;
        graphics.TemporaryTextures.EndFrame();
        resources.EndFrame();
    }

    public IDeviceTarget TargetOf(RenderTexture texture) => resources.TargetOf(texture);

    /// <summary>Paints a texture outside any scene, in its own pixels.</summary>
    public void Paint(RenderTexture texture, Action<Painter> draw)
    {
        stream.SetTarget(texture, texture.Area);
        stream.SetViewProjection(Projections.Orthographic(new Rect(0, 0, texture.Width, texture.Height), -1, 1));
        stream.Clear(ClearFlags.All, Color.Clear);
        stream.PassTag = ShaderPass.Forward;
        var painter = new Painter(stream) { Transform = Matrix4x4.Identity };
        draw(painter);
        painter.Flush();
    }

    public Snapshot Capture(RenderTexture texture)
    {
        var pixels = new Color32[texture.Width * texture.Height];
        TargetOf(texture).ReadPixels(MemoryMarshal.AsBytes(pixels.AsSpan()));
        return new Snapshot(texture.Width, texture.Height, pixels);
    }

    public void Dispose() => resources.Dispose();

    internal void Prewarm(Texture texture) => resources.TextureOf(texture);

    internal void Prewarm(Material material)
    {
        foreach (var pass in material.Shader.Passes)
            resources.ProgramOf(pass, material.Keywords | world.Globals.Keywords);
    }

    // Cameras that fill a texture go first, so that the others show this frame's image.
    /// <summary>One scene's camera often goes off a frame or two before the next one's comes on. That must not flash black.</summary>
    private bool IsBetweenCameras()
    {
        foreach (var (_, _, camera) in cameras)
        {
            if (camera.TargetTexture is null && (camera.Clear & ClearFlags.Color) != 0)
            {
                lastFrameWithBackground = Time.FrameCount;
                return false;
            }
        }
        return Time.FrameCount - lastFrameWithBackground is > 0 and <= LongestHandOverFrames;
    }

    private void OrderCameras()
    {
        cameras.Clear();
        foreach (var camera in world.Cameras)
            cameras.Add((camera.TargetTexture is null ? camera.Depth : float.MinValue, cameras.Count, camera));
        cameras.Sort(static (a, b) => (a.Order, a.Camera.Depth, a.Index).CompareTo((b.Order, b.Camera.Depth, b.Index)));
    }

    internal void RenderCamera(Camera camera)
    {
        try
        {
            if (camera.PixelRect is { Width: > 0, Height: > 0 })
                cameraRenderer.Render(camera, Picture);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
