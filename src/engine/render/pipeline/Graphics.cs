namespace Pellum.Engine.Rendering;

/// <summary>The running host's pipeline as the game sees it, with or without a device.</summary>
public static class Graphics
{
    /// <summary>
    /// Raised for each camera before <see cref="CameraRendering"/>: the moment for what follows a camera to move with it,
    /// so that the volumes blended next already see where it went.
    /// </summary>
    public static event Action<Camera>? CameraPlacing
    {
        add => State.CameraPlacing += value;
        remove => State.CameraPlacing -= value;
    }

    /// <summary>Raised for each camera before it looks at the scene: the moment to blend volumes for it.</summary>
    public static event Action<Camera>? CameraRendering
    {
        add => State.CameraRendering += value;
        remove => State.CameraRendering -= value;
    }

    public static QualitySettings Quality => State.Quality;

    public static IReadOnlyList<RenderFeature> Features => State.Features;

    public static TemporaryTextures TemporaryTextures => State.TemporaryTextures;

    /// <summary>The GPU's name; null when nothing draws.</summary>
    public static string? DeviceName => State.Pipeline?.DeviceName;

    /// <summary>The last frame that was drawn.</summary>
    public static RenderStats Stats => State.Pipeline?.Stats ?? default;

    internal static Shared State => FrameLoop.Service<Shared>();

    public static void AddFeature(RenderFeature feature)
    {
        State.Features.Add(feature);
        feature.Create();
    }

    public static void RemoveFeature(RenderFeature feature) => State.Features.Remove(feature);

    /// <summary>Compiles the material's shader now, so that its first appearance does not stall a frame.</summary>
    public static void Prewarm(Material material) => State.Pipeline?.Prewarm(material);

    /// <summary>Loads the texture now, for the same reason.</summary>
    public static void Prewarm(Texture texture) => State.Pipeline?.Prewarm(texture);

    /// <summary>Draws a camera into its target texture now and reads that back; null when nothing draws.</summary>
    public static Snapshot? Capture(Camera camera)
    {
        State.Pipeline?.RenderCamera(camera);
        return State.Pipeline?.Capture(camera.TargetTexture ?? State.Pipeline.Picture);
    }

    internal sealed class Shared
    {
        public Action<Camera>? CameraPlacing { get; set; }

        public Action<Camera>? CameraRendering { get; set; }

        public QualitySettings Quality { get; } = new();

        public List<RenderFeature> Features { get; } = [];

        public TemporaryTextures TemporaryTextures { get; } = new();

        public RenderPipeline? Pipeline { get; set; }
    }
}
