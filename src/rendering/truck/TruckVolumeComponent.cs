using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>The glow that washes over a truck.</summary>
public sealed class TruckVolumeComponent : VolumeComponent
{
    public ColorParameter GlowColour { get; } = new(new Color(0, 0, 1));
    public FloatParameter GlowIntensity { get; } = new(0) { OverrideState = true };
}
