using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>Overrides of the camera's lens and of what it sees.</summary>
public sealed class CameraComponent : VolumeComponent
{
    public FloatParameter FieldOfView { get; } = new(60, 1e-05f, 179);
    public FloatParameter NearClipPlane { get; } = new(0.3f, min: 0.01f);
    public FloatParameter FarClipPlane { get; } = new(1000, min: 0.01f);
    public VolumeParameter<int> CullingMask { get; } = new(~0);
    public RenderingLayerMaskParameter RenderingLayerMask { get; } = new();

    /// <summary>The culling distance of each layer.</summary>
    public IReadOnlyList<LayerCullingDistanceParameter> Layers { get; } =
    [.. Enumerable.Range(0, SceneObject.LayerCount).Select(layer => new LayerCullingDistanceParameter(layer, 1000))];
}
