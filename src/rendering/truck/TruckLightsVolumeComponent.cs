using System.Numerics;
using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>The lamps of a truck, as the time of day wants them.</summary>
public sealed class TruckLightsVolumeComponent : VolumeComponent
{
    public ColorParameter InteriorColor { get; } = new(Color.White);
    public FloatParameter InteriorIntensity { get; } = new(1);
    public ColorParameter HeadlightsColor { get; } = new(Color.White);
    public FloatParameter HeadlightsIntensity { get; } = new(1);
    public FloatRangeParameter HeadlightsSpotAngle { get; } = new(new Vector2(20, 30), 0, 180);
    public QuaternionParameter HeadlightsRotation { get; } = new(Quaternion.Zero);
}
