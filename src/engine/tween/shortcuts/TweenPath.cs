using System.Numerics;

namespace Pellum.Engine.Tweening;

/// <summary>How a path joins its points.</summary>
public enum PathType
{
    Linear,
    CatmullRom,
}

/// <summary>A line through points, measured so that it can be travelled at an even speed.</summary>
internal sealed class TweenPath
{
    private const int SamplesPerLeg = 16;

    private readonly List<Vector3> points = [];
    private readonly PathType type;
    private readonly float[] distances;

    public TweenPath(ReadOnlySpan<Vector3> waypoints, PathType type)
    {
        // A repeated point, such as a first waypoint where the traveller stands, would put a loop in the curve.
        foreach (var point in waypoints)
        {
            if (points.Count == 0 || points[^1] != point)
                points.Add(point);
        }

        this.type = type;
        distances = new float[(points.Count - 1) * SamplesPerLeg + 1];
        for (int i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(Sample(i - 1), Sample(i));
    }

    /// <summary>The point at a fraction of the path's length.</summary>
    public Vector3 PointAt(float fraction)
    {
        if (fraction >= 1 || points.Count == 1)
            return points[^1];

        float distance = Math.Max(0, fraction) * distances[^1];
        int found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return Sample(found);

        int before = ~found - 1;
        return Sample(before + (distance - distances[before]) / (distances[before + 1] - distances[before]));
    }

    private Vector3 Sample(float sample)
    {
        int leg = Math.Min((int)(sample / SamplesPerLeg), points.Count - 2);
        float t = sample / SamplesPerLeg - leg;
        var (from, to) = (points[leg], points[leg + 1]);
        if (type == PathType.Linear)
            return Vector3.Lerp(from, to, t);

        var leaving = Tangent(leg);
        var arriving = Tangent(leg + 1);
        var chord = to - from;
        return from + t * (leaving + t * (3 * chord - 2 * leaving - arriving + t * (leaving + arriving - 2 * chord)));
    }

    private Vector3 Tangent(int index)
    {
        int before = Math.Max(index - 1, 0);
        int after = Math.Min(index + 1, points.Count - 1);
        return (points[after] - points[before]) / (after - before);
    }
}
