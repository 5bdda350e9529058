/*
 * Interpolates a value over time with one cubic per pair of neighbouring keys. The factories
 * differ only in the tangents they give each key, and the constructor then sorts the keys by time.
 * Evaluate relies on that order to find the pair round a time and hands it to Between.
 */
namespace Pellum.Engine;

/// <summary>An immutable cubic curve through keyframes, which holds its end values.</summary>
public sealed class Curve
{
    private readonly Keyframe[] keys;

    /// <summary>
    /// The sort is stable, so keys with equal times stay in the order given, and the last of them
    /// supplies the value at that time.
    /// </summary>
    public Curve(params IEnumerable<Keyframe> keys) => this.keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The time of the last key.</summary>
    public float Duration => keys.Length == 0 ? 0f : keys[^1].Time;

    public static Curve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>Straight lines between the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new(points.Select((p, i) => new Keyframe(p.Time, p.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))));

    /// <summary>Eases out of and into every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new(points.Select(point => new Keyframe(point.Time, point.Value)));

    /// <summary>Flows through the points, and is level at its ends and wherever it turns back.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new(
            points.Select(
                (point, i) =>
                {
                    var (before, after) = (Slope(points, i - 1, i), Slope(points, i, i + 1));
                    // The harmonic mean leans towards the flatter side: slopes 1 and 3 give 1.5.
                    // Opposite or zero slopes give 0, which also avoids dividing by zero.
                    var slope = before * after > 0f ? 2f * before * after / (before + after) : 0f;
                    return new Keyframe(point.Time, point.Value, slope, slope);
                }
            )
        );

    /// <summary>Holds each value until the next point.</summary>
    public static Curve Stepped(params (float Time, float Value)[] points) =>
        new(points.Select(p => new Keyframe(p.Time, p.Value, float.PositiveInfinity, float.PositiveInfinity)));

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0f;
        // Written as a negation so that NaN also returns the first value.
        if (!(time > keys[0].Time))
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            // The strict test gives a key's exact time to the segment that starts there, so a step
            // takes its new value on time and Between never gets a zero span.
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    private static float Between(in Keyframe from, in Keyframe to, float time)
    {
        // An infinite tangent would turn the cubic into NaN or infinity, so the segment holds its
        // start value instead.
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1f - t;
        // Adds what the tangents contribute to the level-ended ease below, and is zero at both
        // keys. With span 2, t 0.5, out slope 1 and in slope 0 it is 0.25.
        var bend = span * t * rest * (rest * from.OutTangent - t * to.InTangent);
        return from.Value + (to.Value - from.Value) * t * t * (3f - 2f * t) + bend;
    }

    /// <summary>
    /// Neighbours are taken in argument order, before the constructor sorts, so callers must pass
    /// points in ascending time. A missing neighbour or equal times give a level slope.
    /// </summary>
    private static float Slope((float Time, float Value)[] points, int from, int to) =>
        from < 0 || to >= points.Length || points[to].Time == points[from].Time
            ? 0f
            : (points[to].Value - points[from].Value) / (points[to].Time - points[from].Time);
}
