using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>Flat outlines and profiles for <see cref="Shapes"/> to extrude or turn.</summary>
public static class Contours
{
    /// <summary>Corners sharper than about 50 degrees stay creases; gentler ones are shaded as a curve.</summary>
    private const float CreaseCosine = 0.64f;

    /// <summary>Points on a circle, both ends included. Degrees, counter-clockwise from +x.</summary>
    public static Vector2[] Arc(Vector2 center, float radius, float from, float to, int segments = 8) =>
        [
            .. Enumerable
                .Range(0, segments + 1)
                .Select(i => center + radius * Direction(float.Lerp(from, to, (float)i / segments))),
        ];

    public static Vector2[] Circle(float radius, int segments = 24) =>
        Arc(Vector2.Zero, radius, 0, 360, segments)[..^1];

    public static Vector2[] RoundedRect(Vector2 size, float radius, int segments = 5)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        return Rounded([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], radius, segments);
    }

    /// <summary>Rounds off every corner, starting this far before it. An open contour keeps its two ends.</summary>
    public static Vector2[] Rounded(Vector2[] points, float radius, int segments = 5, bool closed = true) =>
        WithoutRepeats(
            points.SelectMany(
                (corner, i) =>
                    closed || (i > 0 && i < points.Length - 1)
                        ? Fillet(points.At(i - 1), corner, points.At(i + 1), radius, segments)
                        : [corner]
            ),
            closed
        );

    internal static Vector2 Direction(float degrees) => new(float.CosPi(degrees / 180), float.SinPi(degrees / 180));

    internal static Vector2 At(this Vector2[] loop, int index) => loop[(index + loop.Length) % loop.Length];

    internal static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    internal static Vector2[] CounterClockwise(Vector2[] loop) =>
        loop.Select((point, i) => Cross(point, loop.At(i + 1))).Sum() >= 0 ? loop : [.. Enumerable.Reverse(loop)];

    internal static Vector2[] WithoutRepeats(IEnumerable<Vector2> points, bool closed)
    {
        var all = points.ToArray();
        return [.. all.Where((point, i) => (i == 0 && !closed) || Vector2.Distance(point, all.At(i - 1)) > 1e-5f)];
    }

    /// <summary>
    /// Each point with the normal to its right, twice where it is a crease. Mitre is the step that moves both of its
    /// edges outwards by one unit. A closed contour ends where it began.
    /// </summary>
    internal static List<(Vector2 Position, Vector2 Normal, Vector2 Mitre)> WithNormals(Vector2[] points, bool closed)
    {
        var result = new List<(Vector2, Vector2, Vector2)>();
        for (var i = 0; i < points.Length; i++)
        {
            var before = closed || i > 0 ? EdgeNormal(i - 1) : EdgeNormal(i);
            var after = closed || i < points.Length - 1 ? EdgeNormal(i) : before;
            var cosine = Vector2.Dot(before, after);
            var mitre = (before + after) / Math.Max(1 + cosine, 0.25f);
            if (cosine < CreaseCosine)
                result.AddRange((points[i], before, mitre), (points[i], after, mitre));
            else
                result.Add((points[i], mitre.Normalized(), mitre));
        }

        if (closed)
            result.Add(result[0]);
        return result;

        Vector2 EdgeNormal(int start)
        {
            var along = (points.At(start + 1) - points.At(start)).Normalized();
            return new Vector2(along.Y, -along.X);
        }
    }

    /// <summary>Cuts a counter-clockwise loop, which may be concave, into triangles by clipping its ears.</summary>
    internal static IEnumerable<(int A, int B, int C)> Triangulate(Vector2[] loop)
    {
        var left = Enumerable.Range(0, loop.Length).ToList();
        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar);
            yield return Around(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) Around(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar(int i)
        {
            var (a, b, c) = Around(i);
            return Side(a, b, c) > 0
                && !left.Exists(p =>
                    p != a && p != b && p != c && Side(a, b, p) >= 0 && Side(b, c, p) >= 0 && Side(c, a, p) >= 0
                );
        }

        float Side(int from, int to, int point) => Cross(loop[to] - loop[from], loop[point] - loop[from]);
    }

    private static IEnumerable<Vector2> Fillet(
        Vector2 before,
        Vector2 corner,
        Vector2 after,
        float radius,
        int segments
    )
    {
        var reach = Math.Min(radius, Math.Min(Vector2.Distance(before, corner), Vector2.Distance(after, corner)) / 2);
        var (start, end) = (
            corner + (before - corner).Normalized() * reach,
            corner + (after - corner).Normalized() * reach
        );

        // With this weight on the corner, the quadratic curve is a true arc of a circle.
        var weight = MathF.Sqrt(
            Math.Max(1 - Vector2.Dot((before - corner).Normalized(), (after - corner).Normalized()), 0) / 2
        );
        for (var i = 0; i <= segments; i++)
        {
            var t = (float)i / segments;
            var (a, b, c) = ((1 - t) * (1 - t), 2 * t * (1 - t) * weight, t * t);
            yield return (a * start + b * corner + c * end) / (a + b + c);
        }
    }
}
