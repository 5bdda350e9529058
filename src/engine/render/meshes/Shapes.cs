using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>The mesh kit: soft, toy-like solids, centred on the origin, with texture coordinates from 0 to 1.</summary>
public static class Shapes
{
    private static readonly (Vector3 Right, Vector3 Up)[] BoxFaces =
    [
        (Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitX, Vector3.UnitY),
        (Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitX, -Vector3.UnitZ),
    ];

    /// <summary>A flat sheet that faces -z, as a sprite does.</summary>
    public static Mesh Quad(Vector2 size) =>
        new MeshBuilder()
            .AddGrid(2, 2, (x, y) => ((new Vector2(x - 0.5f, y - 0.5f) * size).WithZ(), -Vector3.UnitZ, new(x, y)))
            .Build();

    /// <summary>Each side shows the whole texture, upright.</summary>
    /// <param name="segments">Steps in each half of a rounded edge.</param>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 2)
    {
        var half = size / 2;
        radius = Math.Clamp(radius, 1e-3f, Math.Max(1e-3f, Math.Min(half.X, Math.Min(half.Y, half.Z))));
        var core = half - new Vector3(radius);
        var steps = 2 * (segments + 1);
        var builder = new MeshBuilder();
        foreach (var (right, up) in BoxFaces)
            builder.AddGrid(steps, steps, (column, row) => PointOn(right, up, column, row));
        return builder.Build();

        (Vector3, Vector3, Vector2) PointOn(Vector3 right, Vector3 up, int column, int row)
        {
            var (across, along, outwards) = (Step(column), Step(row), Vector3.Cross(up, right));
            var normal = Vector3.Normalize(outwards + right * across.Lean + up * along.Lean);
            var position = (outwards + right * across.Side + up * along.Side) * core + normal * radius;
            return (
                position,
                normal,
                new Vector2(Vector3.Dot(position / size, right), Vector3.Dot(position / size, up)) + new Vector2(0.5f)
            );
        }

        (int Side, float Lean) Step(int index) =>
            index <= segments
                ? (-1, -float.TanPi((segments - index) / (4f * segments)))
                : (1, float.TanPi((index - segments - 1) / (4f * segments)));
    }

    /// <summary>Turns a profile of (radius, height) points around y. It runs up the outside; a radius of 0 closes an end.</summary>
    /// <remarks>The texture wraps around once, with its middle towards -z.</remarks>
    public static Mesh Lathe(Vector2[] profile, int segments = 24, bool closedProfile = false)
    {
        var rings = Contours.WithNormals(Contours.WithoutRepeats(profile, closedProfile), closedProfile);
        var (bottom, top) = (profile.Min(point => point.Y), profile.Max(point => point.Y));
        return new MeshBuilder().AddGrid(segments + 1, rings.Count, PointAt).Build();

        (Vector3, Vector3, Vector2) PointAt(int column, int row)
        {
            var (position, normal, _) = rings[row];
            var around = Contours.Direction(90 + 360f * (column % segments) / segments);
            return (
                Turn(position),
                Turn(normal),
                new((float)column / segments, MathUtil.InverseLerp(bottom, top, position.Y))
            );

            Vector3 Turn(Vector2 point) => new(point.X * around.X, point.Y, point.X * around.Y);
        }
    }

    public static Mesh Sphere(float radius, int segments = 24) =>
        Lathe(Contours.Arc(Vector2.Zero, radius, -90, 90, segments / 2), segments);

    /// <summary>Stands along y. With a bevel as large as its radius it is a capsule.</summary>
    public static Mesh Cylinder(float radius, float height, float bevel = 0, int segments = 24)
    {
        var (y, rim) = (height / 2, Math.Min(bevel, Math.Min(radius, height / 2)));
        var lower = Contours.Arc(new(radius - rim, rim - y), rim, -90, 0, 4);
        var upper = Contours.Arc(new(radius - rim, y - rim), rim, 0, 90, 4);
        return Lathe([new(0, -y), .. lower, .. upper, new(0, y)], segments);
    }

    /// <summary>A ring that lies flat, around y.</summary>
    public static Mesh Torus(float radius, float thickness, int segments = 24) =>
        Lathe(
            [.. Contours.Circle(thickness / 2, 12).Select(point => point + new Vector2(radius, 0))],
            segments,
            closedProfile: true
        );

    /// <summary>Gives an outline in x and y a depth in z, with rounded edges. The texture is laid over it from the front.</summary>
    /// <param name="bevel">Keep it below the radius of the outline's tightest outward curve.</param>
    public static Mesh Extrude(Vector2[] outline, float depth, float bevel = 0, int bevelSegments = 3)
    {
        var wall = Contours.WithNormals(
            Contours.CounterClockwise(Contours.WithoutRepeats(outline, closed: true)),
            closed: true
        );
        var area = Rect.FromMinMax(outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        bevel = Math.Min(bevel, depth / 2);
        var steps = bevel > 0 ? bevelSegments : 0;
        var builder = new MeshBuilder().AddGrid(wall.Count, 2 * (steps + 1), WallPoint);

        var cap = Contours.WithoutRepeats(wall.Select(point => point.Position - point.Mitre * bevel), closed: true);
        AddCap(builder, cap, -depth / 2, area);
        AddCap(builder, cap, depth / 2, area);
        return builder.Build();

        (Vector3, Vector3, Vector2) WallPoint(int column, int row)
        {
            var (position, normal, mitre) = wall[column];
            var (side, step) = row <= steps ? (-1, steps - row) : (1, row - steps - 1);
            var lean = Contours.Direction(side * 90f * step / Math.Max(steps, 1));
            var flat = position - mitre * bevel * (1 - lean.X);
            return (
                flat.WithZ(side * (depth / 2 - bevel) + bevel * lean.Y),
                (normal * lean.X).WithZ(lean.Y),
                (flat - area.Min) / area.Size
            );
        }
    }

    /// <summary>A round bar along a path, with rounded ends: rails, handles and pipes.</summary>
    public static Mesh Tube(Vector3[] path, float radius, int segments = 10)
    {
        const int CapRings = 3;
        var tangents = path.Select(
                (_, i) => (path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]).Normalized()
            )
            .ToArray();
        var side = Vector3.Cross(tangents[0], Math.Abs(tangents[0].Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);

        // Carrying the side vector along the path keeps the rings from twisting.
        var sides = Array.ConvertAll(
            tangents,
            tangent => side = (side - tangent * Vector3.Dot(side, tangent)).Normalized()
        );
        var rows = path.Length + 2 * CapRings;
        return new MeshBuilder().AddGrid(segments + 1, rows, PointAt).Build();

        (Vector3, Vector3, Vector2) PointAt(int column, int row)
        {
            var i = Math.Clamp(row - CapRings, 0, path.Length - 1);
            var lean = Contours.Direction(90f * (row - CapRings - i) / CapRings);
            var around = Contours.Direction(360f * (column % segments) / segments);
            var normal =
                (sides[i] * around.X + Vector3.Cross(tangents[i], sides[i]) * around.Y) * lean.X + tangents[i] * lean.Y;
            return (path[i] + normal * radius, normal, new((float)column / segments, (float)row / (rows - 1)));
        }
    }

    private static void AddCap(MeshBuilder builder, Vector2[] loop, float z, Rect area)
    {
        var normal = Vector3.UnitZ * Math.Sign(z);
        var corners = Array.ConvertAll(
            loop,
            point => builder.AddVertex(point.WithZ(z), normal, (point - area.Min) / area.Size)
        );
        foreach (var (a, b, c) in Contours.Triangulate(loop))
            builder.AddTriangle(corners[a], corners[b], corners[c]);
    }
}
