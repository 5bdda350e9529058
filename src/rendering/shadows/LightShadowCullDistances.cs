using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Sets, by quality level, how far from the camera each layer still casts the shadows of this light.</summary>
public sealed class LightShadowCullDistances : Component
{
    /// <summary>For each quality level, a distance for each of the 32 layers; 0 is no limit.</summary>
    public float[][]? Distances { get; set; } = [new float[SceneObject.LayerCount]];

    protected override void OnEnable() =>
        SceneObject.Require<Light>().LayerShadowCullDistances = Distances?.ElementAtOrDefault(Graphics.Quality.Level)
            is { Length: SceneObject.LayerCount } layers
            ? layers
            : null;

    protected override void OnDisable() => SceneObject.Get<Light>()?.LayerShadowCullDistances = null;
}
