using System.Runtime.InteropServices;

namespace Pellum.Engine.Rendering;

/// <summary>All that the running host has to draw. It fills up the same way whether or not anything ever draws it.</summary>
internal sealed class RenderWorld
{
    public RenderWorld() => Lighting.SetDefaults(Globals);

    public static RenderWorld Current => FrameLoop.Service<RenderWorld>();

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    private readonly HashSet<Renderer> renderers = [];
    private readonly List<(Renderer Renderer, int Layer)> layered = [];
    private bool renderersChanged = true;
    private int layerChanges = -1;

    public IReadOnlyCollection<Renderer> Renderers => renderers;

    /// <summary>
    /// The renderers with their layers, in the order of <see cref="Renderers"/>. Every camera looks through them each
    /// frame and most concern another camera, which this decides without a visit to each renderer's object.
    /// </summary>
    public ReadOnlySpan<(Renderer Renderer, int Layer)> RenderersByLayer
    {
        get
        {
            if (renderersChanged || layerChanges != SceneObject.LayerChanges)
            {
                layered.Clear();
                foreach (var renderer in renderers)
                    layered.Add((renderer, renderer.SceneObject.Layer));
                (renderersChanged, layerChanges) = (false, SceneObject.LayerChanges);
            }
            return CollectionsMarshal.AsSpan(layered);
        }
    }

    public void Add(Renderer renderer) => renderersChanged |= renderers.Add(renderer);

    public void Remove(Renderer renderer) => renderersChanged |= renderers.Remove(renderer);

    public PropertyBlock Globals { get; } = new();
}
