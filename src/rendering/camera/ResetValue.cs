namespace Pellum.Rendering;

/// <summary>Remembers what was there before an override, for as long as the override lasts.</summary>
public struct ResetValue<T>
    where T : struct
{
    private T value;

    public bool HasValue { get; private set; }

    /// <summary>Only the first write counts; reading lets go of the value, so that the next write counts again.</summary>
    public T Value
    {
        get
        {
            HasValue = false;
            return value;
        }
        set
        {
            if (!HasValue)
                (this.value, HasValue) = (value, true);
        }
    }

    public static implicit operator T(ResetValue<T> reset) => reset.value;

    /// <summary>What a setting must become for an override to start, go on or end; null when it is to be left alone.</summary>
    public T? Follow(VolumeParameter<T> parameter, T current)
    {
        if (!parameter.OverrideState)
            return HasValue ? Value : null;

        Value = current;
        return parameter.Value;
    }
}
