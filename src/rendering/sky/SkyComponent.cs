using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>The picture on the sky.</summary>
public sealed class SkyComponent : VolumeComponent
{
    /// <summary>A panorama or a cube map.</summary>
    public VolumeParameter<Texture?> Sky { get; } = new(null);
    public ColorParameter Tint { get; } = new(Color.White);

    /// <summary>How far away the fog takes the sky to be.</summary>
    public FloatParameter SkyFogDistance { get; } = new(100, min: 0.001f);
    public UVTransformParameter SkyMapTransform { get; } = new();
    public InterpBoolParameter RotateWithMainLight { get; } = new();

    internal bool HasPicture => Sky is { OverrideState: true, Value: not null };
}
