namespace Pellum.MetaGame;

/// <summary>Shapes that the truck and its parts share, with no more triangles than their size needs.</summary>
internal static class ToyShapes
{
    /// <summary>Turns a shape that stands along y to point at -z.</summary>
    public static readonly Vector3 ToFront = new(-90, 0, 0);

    /// <summary>Turns a shape that stands along y to point at -x.</summary>
    public static readonly Vector3 ToNose = new(0, 0, 90);

    /// <summary>One unit across, for things a few pixels large.</summary>
    public static readonly Mesh Bead = Shapes.Sphere(0.5f, 6);

    /// <summary>One unit across.</summary>
    public static readonly Mesh Ball = Shapes.Sphere(0.5f, 14);

    public static Mesh Box(float x, float y, float z, float radius) =>
        Shapes.RoundedBox(new(x, y, z), radius, radius > 0.055f ? 2 : 1);

    public static Mesh Rod(float radius, params Vector3[] path) => Shapes.Tube(path, radius, radius > 0.1f ? 10 : 6);

    /// <summary>A turned shape from (radius, height) corners, which are rounded off.</summary>
    public static Mesh Turned(float rounding, int segments, params Vector2[] profile) =>
        Shapes.Lathe(Contours.Rounded(profile, rounding, rounding > 0.05f ? 3 : 2, closed: false), segments);

    /// <summary>A round cushion that stands on y = 0.</summary>
    public static Mesh Puck(float radius, float height, int segments = 20) =>
        Turned(height / 2, segments, new(0, 0), new(radius, 0), new(radius, height), new(0, height));

    /// <summary>A shallow round cap that stands on y = 0 and is open below.</summary>
    public static Mesh Dome(float radius, float height, int segments = 16) =>
        Shapes.Lathe(
            [new(radius, 0), new(radius * 0.85f, height * 0.55f), new(radius * 0.5f, height * 0.9f), new(0, height)],
            segments
        );

    /// <summary>A flat round sheet that faces up.</summary>
    public static Mesh Disc(float radius, int segments = 18) => Shapes.Lathe([new(radius, 0), new(0, 0)], segments);

    /// <summary>A point on a level circle.</summary>
    public static Vector3 Around(float degrees, float radius, float y = 0) =>
        new(radius * float.SinPi(degrees / 180), y, -radius * float.CosPi(degrees / 180));

    /// <summary>A copy with each vertex changed.</summary>
    public static Mesh Reshaped(this Mesh mesh, Func<MeshVertex, MeshVertex> change) =>
        new([.. mesh.Vertices.ToArray().Select(change)], [.. mesh.Indices]);

    /// <summary>A copy that stands a little off the original.</summary>
    public static Mesh Raised(this Mesh mesh, float gap) =>
        mesh.Reshaped(vertex => vertex with { Position = vertex.Position + vertex.Normal * gap });

    /// <summary>A copy that runs through a gradient from its foot to its top.</summary>
    public static Mesh Shaded(this Mesh mesh, Gradient colors) =>
        mesh.Reshaped(vertex =>
            vertex with
            {
                Color = Color32.From(
                    colors.Evaluate(MathUtil.InverseLerp(mesh.Bounds.Min.Y, mesh.Bounds.Max.Y, vertex.Position.Y))
                ),
            }
        );
}
