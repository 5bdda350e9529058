using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>A number that may differ by quality level. Reads, writes and blends all go to the current level's slot.</summary>
public class QualityFloatParameter(float value = 0) : VolumeParameter<float>(value)
{
    /// <summary>One entry per quality level; levels beyond the list share the plain value.</summary>
    public List<float> OverrideValues { get; } = [];

    public sealed override float Value
    {
        get => HasLevelSlot ? OverrideValues[Graphics.Quality.Level] : base.Value;
        set
        {
            if (HasLevelSlot)
                OverrideValues[Graphics.Quality.Level] = Limit(value);
            else
                base.Value = Limit(value);
        }
    }

    private bool HasLevelSlot => Graphics.Quality.Level >= 0 && Graphics.Quality.Level < OverrideValues.Count;

    public sealed override void Interp(float from, float to, float t) => Value = from + (to - from) * t;

    protected virtual float Limit(float value) => value;
}

/// <summary>A per-quality number with a lower bound. A bound that is not a number is no bound.</summary>
public sealed class QualityMinFloatParameter(float value, float min) : QualityFloatParameter(value)
{
    protected override float Limit(float value) => float.MaxNumber(value, min);
}

/// <summary>A per-quality number with an upper bound.</summary>
public sealed class QualityMaxFloatParameter(float value, float max) : QualityFloatParameter(value)
{
    protected override float Limit(float value) => float.MinNumber(value, max);
}

/// <summary>A per-quality number with both bounds.</summary>
public sealed class QualityClampedFloatParameter(float value, float min, float max) : QualityFloatParameter(value)
{
    protected override float Limit(float value) => float.MaxNumber(float.MinNumber(value, max), min);
}
