using System.Numerics;
using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>Tints what lies far from a point of the world, to hold the eye on the truck.</summary>
public sealed class SpatialVignetteVolumeComponent : VolumeComponent
{
    public override LensEffect LensEffect => LensEffect.Vignette;

    public VolumeParameter<Vector3> Center { get; } = new(Vector3.Zero) { OverrideState = true };
    public ColorParameter Colour { get; } = new(Color.White);

    /// <summary>The distance at which the tint is full.</summary>
    public FloatParameter Range { get; } = new(1) { OverrideState = true };

    /// <summary>The fraction of the range that stays untinted.</summary>
    public FloatParameter Threshold { get; } = new(0.3f, 0, 1);
}
