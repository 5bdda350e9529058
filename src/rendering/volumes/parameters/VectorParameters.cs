using System.Numerics;
using Pellum.Engine;

namespace Pellum.Rendering;

/// <summary>A colour that blends channel by channel; channels may exceed 1.</summary>
public sealed class ColorParameter(Color value) : VolumeParameter<Color>(value)
{
    public override void Interp(Color from, Color to, float t) => Value = Color.LerpUnclamped(from, to, t);
}

/// <summary>A point or an offset that blends linearly.</summary>
public sealed class Vector3Parameter(Vector3 value) : VolumeParameter<Vector3>(value)
{
    public override void Interp(Vector3 from, Vector3 to, float t) => Value = Vector3.Lerp(from, to, t);
}

/// <summary>A span (x to y) whose ends blend and stay within bounds.</summary>
public sealed class FloatRangeParameter(Vector2 value, float min, float max) : VolumeParameter<Vector2>(value)
{
    public override Vector2 Value
    {
        get => base.Value;
        set => base.Value = new Vector2(Math.Max(value.X, min), Math.Min(value.Y, max));
    }

    public override void Interp(Vector2 from, Vector2 to, float t) => Value = Vector2.Lerp(from, to, t);
}

/// <summary>A texture's tiling: scale x, scale y, offset x, offset y.</summary>
public sealed class UVTransformParameter() : VolumeParameter<Vector4>(new Vector4(1, 1, 0, 0))
{
    public override void Interp(Vector4 from, Vector4 to, float t) => Value = Vector4.Lerp(from, to, t);
}

/// <summary>A rotation that blends along the shortest arc.</summary>
public sealed class QuaternionParameter(Quaternion value) : VolumeParameter<Quaternion>(value)
{
    public QuaternionParameter()
        : this(Quaternion.Identity) { }

    /// <summary>The rotation in degrees. Setting it overrides.</summary>
    public Vector3 EulerValue
    {
        get => Value.ToEuler();
        set => Override = Rotations.Euler(value);
    }

    public override void Interp(Quaternion from, Quaternion to, float t) => Value = Quaternion.Slerp(from, to, t);
}
