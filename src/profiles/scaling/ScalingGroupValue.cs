namespace Orvel.ProfileManager.Runtime;

/// <summary>One setting of a scaling group, which the group either sets or leaves to the profile below.</summary>
public abstract class ScalingGroupValue(bool overrideState)
{
    public bool OverrideState { get; set; } = overrideState;
    public abstract object ObjectValue { get; set; }

    public T GetValue<T>()
        where T : notnull => ((ScalingGroupValue<T>)this).Value;

    public void SetValue<T>(T value)
        where T : notnull => ((ScalingGroupValue<T>)this).Value = value;

    /// <summary>Takes the lower quality of the two, if the other is set. It does not mark this one as set.</summary>
    public abstract void Union(ScalingGroupValue other);
}

/// <inheritdoc cref="ScalingGroupValue"/>
public class ScalingGroupValue<T>(T value, bool overrideState = false)
    : ScalingGroupValue(overrideState),
        IEquatable<ScalingGroupValue<T>>
    where T : notnull
{
    public T Value { get; set; } = value;

    /// <summary>Sets the value and marks it as set, as a profile's author does.</summary>
    public T Override
    {
        set => (Value, OverrideState) = (value, true);
    }

    public override object ObjectValue
    {
        get => Value;
        set => Value = (T)value;
    }

    public override void Union(ScalingGroupValue other)
    {
        if (other.OverrideState)
            Value = OverrideState ? Cheaper(Value, other.GetValue<T>()) : other.GetValue<T>();
    }

    /// <summary>What becomes of a profile's value under this one, when it belongs to an action group.</summary>
    public virtual T ApplyActionGroupOverride(T finalValue) => OverrideState ? Cheaper(finalValue, Value) : finalValue;

    public bool Equals(ScalingGroupValue<T>? other) => other is not null && Value.Equals(other.Value);

    public override bool Equals(object? obj) => obj?.GetType() == GetType() && Equals((ScalingGroupValue<T>)obj);

    public override int GetHashCode() => Value.GetHashCode();

    public override string ToString() => FormattableString.Invariant($"{Value} ({OverrideState})");

    protected virtual T Cheaper(T a, T b) => Comparer<T>.Default.Compare(a, b) < 0 ? a : b;
}

/// <summary>In an action group, a number is a factor on the profile's own.</summary>
public sealed class FloatScalingGroupValue(float value) : ScalingGroupValue<float>(value)
{
    public override float ApplyActionGroupOverride(float finalValue) => OverrideState ? finalValue * Value : finalValue;
}

/// <summary>Here the larger number is the cheaper one.</summary>
public sealed class TextureQualityScalingGroupValue(TextureQuality value) : ScalingGroupValue<TextureQuality>(value)
{
    protected override TextureQuality Cheaper(TextureQuality a, TextureQuality b) => a > b ? a : b;
}
