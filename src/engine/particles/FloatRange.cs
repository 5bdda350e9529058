namespace Pellum.Engine.Particles;

/// <summary>A value that each particle draws for itself, written as one number or as <c>(min, max)</c>.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(double value) => new((float)value, (float)value);

    public static implicit operator FloatRange((double Min, double Max) range) =>
        new((float)range.Min, (float)range.Max);

    public float Draw() => ViewRandom.Range(Min, Max);
}
