namespace Pellum.Rendering;

/// <summary>One setting of a <see cref="VolumeComponent"/>, which a volume either overrides or leaves to others.</summary>
public abstract class VolumeParameter
{
    /// <summary>In a volume: whether it sets this. In the blended stack: whether any volume did.</summary>
    public bool OverrideState { get; set; }

    internal abstract void CopyFrom(VolumeParameter other);

    internal abstract void BlendTowards(VolumeParameter other, float weight);
}

/// <summary>A setting that does not blend: it takes a volume's value as soon as that volume has any weight.</summary>
public class VolumeParameter<T>(T value) : VolumeParameter
{
    public virtual T Value { get; set; } = value;

    /// <summary>Sets the value and the override together, as in <c>Density = { Override = 0.1f }</c>.</summary>
    public T Override
    {
        set => (Value, OverrideState) = (value, true);
    }

    public virtual void Interp(T from, T to, float t) => Value = t > 0 ? to : from;

    internal sealed override void CopyFrom(VolumeParameter other) =>
        (Value, OverrideState) = (((VolumeParameter<T>)other).Value, other.OverrideState);

    internal sealed override void BlendTowards(VolumeParameter other, float weight)
    {
        Interp(Value, ((VolumeParameter<T>)other).Value, weight);
        OverrideState = true;
    }
}
