/*
 * Checks generated meshes as solids: closed, facing outwards, of the right volume, and with one
 * outline direction at each place. The meshes are built once into Solids and shared by the cases,
 * which look them up by name and only read them.
 */
using System.Numerics;
using Pellum.Engine.Rendering;

namespace Pellum.Engine.Tests;

public sealed class ShapesTests
{
    /// <summary>
    /// Must stay above Solids: static initialisers run in textual order, and Solids reads it. Its
    /// area is 4 - 1 = 3, so a depth of 2 gives the volume of 6.
    /// </summary>
    private static readonly Vector2[] ClockwiseEll = [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)];

    private static readonly Dictionary<string, (Mesh Mesh, float Volume)> Solids = new()
    {
        ["box"] = (Shapes.RoundedBox(new(1, 2, 3), 0.05f), 6),
        ["box rounded to a ball"] = (Shapes.RoundedBox(new(2), 5, segments: 8), 4.19f),
        ["sphere"] = (Shapes.Sphere(1, 48), 4.19f),
        ["cylinder"] = (Shapes.Cylinder(1, 2), 6.28f),
        ["capsule"] = (Shapes.Cylinder(1, 6, bevel: 1, segments: 48), 16.76f),
        ["torus"] = (Shapes.Torus(2, 1, 48), 9.42f),
        ["concave outline"] = (Shapes.Extrude(ClockwiseEll, 2), 6),
        ["bevelled outline"] = (Shapes.Extrude(Contours.Rounded(ClockwiseEll, 0.1f), 2, bevel: 0.05f), 6),
        ["tube"] = (Shapes.Tube([new(0, 0, 0), new(0, 5, 0), new(0, 10, 0)], 0.5f, 32), 8.38f),
        ["mirrored"] = (
            new MeshBuilder().Add(Shapes.Cylinder(1, 2), Matrix4x4.CreateScale(-2, 1, 1), Color.White).Build(),
            12.57f
        ),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    // A hole, an overlap or a triangle that faces inwards each leave an edge without its opposite.
    [Theory]
    [MemberData(nameof(Names))]
    public void SolidsAreClosedFaceOutwardsAndHaveAnUnbrokenOutline(string name)
    {
        var (mesh, volume) = Solids[name];
        var vertices = mesh.Vertices.ToArray();
        var triangles = mesh.Indices.ToArray().Select(index => vertices[index].Position).Chunk(3).ToList();
        var edges = triangles
            .SelectMany(t => new[] { (t[0], t[1]), (t[1], t[2]), (t[2], t[0]) })
            .Select(edge => (Snap(edge.Item1), Snap(edge.Item2)))
            .ToHashSet();

        Assert.All(edges, edge => Assert.Contains((edge.Item2, edge.Item1), edges));
        // Each triangle spans a tetrahedron with the origin, whose signed volume is a sixth of
        // this product. Over a closed mesh they add up to the volume, negative if the faces point
        // inwards, as an uncorrected mirroring would leave them.
        Assert.Equal(
            volume,
            triangles.Sum(t => Vector3.Dot(t[0], Vector3.Cross(t[1], t[2]))) / 6,
            tolerance: volume * 0.02f
        );
        // Corners split for the sake of hard edges must still share one outline direction of
        // length 1, or the outline would tear there.
        Assert.All(
            vertices.GroupBy(vertex => vertex.Position),
            place => Assert.Equal(1, Assert.Single(place.DistinctBy(vertex => vertex.Outline)).Outline.Length(), 3)
        );
    }

    /// <summary>
    /// Rounds to a grid of about a thousandth, so that corners computed in different ways compare
    /// as equal.
    /// </summary>
    private static Vector3 Snap(Vector3 point) => Vector3.Round(point * 997);
}
