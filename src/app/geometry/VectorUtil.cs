using System.Numerics;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>Random points around a centre, for scattering things that fly. Angles are degrees; z is kept.</summary>
public static class VectorUtil
{
    /// <summary>A point within the radius, more often near the centre.</summary>
    public static Vector3 GetCirclePosition(Vector3 centre, float radius)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * ViewRandom.Value);
        return centre + new Vector3(ViewRandom.Range(0f, radius) * sin, ViewRandom.Range(0f, radius) * cos, 0);
    }

    /// <summary>A point on the circle, within a fan of <paramref name="angle"/> around a direction from the y axis.</summary>
    public static Vector3 GetCircleEdgeAnglePosition(Vector3 centre, float radius, float angle, float directionAngle)
    {
        var spread = ViewRandom.Value * angle;
        var degrees = directionAngle + spread * (spread > angle / 2 ? -0.5f : 0.5f);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return centre + new Vector3(sin, cos, 0) * radius;
    }

    /// <summary>An evenly distributed point inside a turned ellipse with the half axes <paramref name="size"/>.</summary>
    public static Vector3 GetOvalPosition(Vector3 centre, Vector2 size, float angle)
    {
        var distance = MathF.Sqrt(ViewRandom.Value);
        var (sin, cos) = MathF.SinCos(MathF.Tau * ViewRandom.Value);
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
        return centre + new Vector3(Vector2.Transform(size * distance * new Vector2(cos, sin), turn), 0);
    }
}
