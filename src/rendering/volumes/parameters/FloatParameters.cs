using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>A number that blends linearly and stays within its bounds.</summary>
public class FloatParameter(float value, float min = float.NegativeInfinity, float max = float.PositiveInfinity)
    : VolumeParameter<float>(value)
{
    public override float Value
    {
        get => base.Value;
        set => base.Value = MathUtil.Clamp(value, min, max);
    }

    public override void Interp(float from, float to, float t) => Value = from + (to - from) * t;
}

/// <summary>A switch that blends: 1 is on and 0 is off.</summary>
public sealed class InterpBoolParameter(bool value = false) : FloatParameter(value ? 1 : 0);

/// <summary>How far from the camera the objects of one layer are drawn.</summary>
public sealed class LayerCullingDistanceParameter(int layer, float distance) : FloatParameter(distance, min: 0)
{
    public int Layer { get; } = layer;
}
