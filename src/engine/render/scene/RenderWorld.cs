namespace Pellum.Engine.Rendering;

/// <summary>All that the running host has to draw. It fills up the same way whether or not anything ever draws it.</summary>
internal sealed class RenderWorld
{
    public RenderWorld() => Lighting.SetDefaults(Globals);

    public static RenderWorld Current => FrameLoop.Service<RenderWorld>();

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public HashSet<Renderer> Renderers { get; } = [];

    public PropertyBlock Globals { get; } = new();
}
