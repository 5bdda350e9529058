using System.Numerics;

namespace Pellum.Engine.Particles;

/// <summary>Where particles are born, around their emitter, and which way is outwards from there.</summary>
public sealed class EmitterShape
{
    private readonly Func<(Vector3 Position, Vector3 Outwards)> draw;

    private EmitterShape(Func<(Vector3, Vector3)> draw) => this.draw = draw;

    public static EmitterShape Point { get; } = Ring(0);

    /// <summary>Whether the positions are the emitter's own local coordinates, whatever its unit.</summary>
    internal bool IsInLocalUnits { get; private init; }

    public static EmitterShape Ring(float radius) => new(() => Radial(radius));

    public static EmitterShape Disc(float radius) => new(() => Radial(radius * MathF.Sqrt(ViewRandom.Value)));

    /// <summary>Outwards is up. With no height it is a line: falling confetti, steam over a counter.</summary>
    public static EmitterShape Box(float width, float height, float depth = 0) =>
        new(() => (new Vector3(Centred(width), Centred(height), Centred(depth)), Vector3.UnitY));

    public static EmitterShape Sphere(float radius) =>
        new(() =>
        {
            var outwards = ViewRandom.OnUnitSphere;
            return (outwards * radius * MathF.Cbrt(ViewRandom.Value), outwards);
        });

    /// <summary>Anywhere on a mesh, evenly by area.</summary>
    /// <param name="corners">Three for each triangle, clockwise as seen from outside.</param>
    public static EmitterShape Surface(IEnumerable<Vector3> corners)
    {
        var triangles = corners.Chunk(3).Select(t => (Origin: t[0], U: t[1] - t[0], V: t[2] - t[0])).ToArray();
        if (triangles.Length == 0)
            return Point;

        float total = 0;
        float[] areaUpTo = Array.ConvertAll(triangles, t => total += Vector3.Cross(t.U, t.V).Length());
        return new EmitterShape(() =>
        {
            int found = Array.BinarySearch(areaUpTo, ViewRandom.Value * total);
            var (origin, u, v) = triangles[found < 0 ? ~found : found];
            float reach = MathF.Sqrt(ViewRandom.Value);
            return (origin + Vector3.Lerp(u, v, ViewRandom.Value) * reach, Vector3.Cross(u, v).Normalized());
        })
        {
            IsInLocalUnits = true,
        };
    }

    internal static Vector3 Heading(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathUtil.DegToRad);
        return new Vector3(cos, sin, 0);
    }

    internal (Vector3 Position, Vector3 Outwards) Draw() => draw();

    private static (Vector3, Vector3) Radial(float radius)
    {
        var outwards = Heading(ViewRandom.Range(0f, 360f));
        return (outwards * radius, outwards);
    }

    private static float Centred(float extent) => (ViewRandom.Value - 0.5f) * extent;
}
