using System.Numerics;

namespace Pellum.App;

/// <summary>Points on Bézier curves.</summary>
public static class BezierUtil
{
    public static float GetPoint(float p1, float p2, float perc) => p1 + (p2 - p1) * perc;

    public static Vector2 GetPoint(Vector2 p1, Vector2 p2, float perc) => p1 + (p2 - p1) * perc;

    /// <summary>The point at <paramref name="t"/> of the cubic curve with these control points.</summary>
    public static Vector2 FourPoint(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, float t)
    {
        var middle = GetPoint(p2, p3, t);
        return GetPoint(GetPoint(GetPoint(p1, p2, t), middle, t), GetPoint(middle, GetPoint(p3, p4, t), t), t);
    }
}
