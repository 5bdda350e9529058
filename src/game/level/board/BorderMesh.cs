/*
 * Holds copies of the lists that BorderGenerator fills, for BoardBorder to draw, and checks
 * triangles and coordinates against the vertices, which must therefore be set first.
 */
namespace Pellum.Level;

/// <summary>The frame's triangles, refilled in place whenever the playable cells change.</summary>
public sealed class BorderMesh
{
    private readonly List<Vector3> vertices = [];
    private readonly List<int> triangles = [];
    private readonly List<Vector2> uv = [];

    public IReadOnlyList<Vector3> Vertices => vertices;

    /// <summary>Three vertex indices to a triangle.</summary>
    public IReadOnlyList<int> Triangles => triangles;

    /// <summary>One for each vertex, once they are set.</summary>
    public IReadOnlyList<Vector2> Uv => uv;

    public Bounds Bounds { get; private set; }

    public void Clear()
    {
        vertices.Clear();
        triangles.Clear();
        uv.Clear();
        Bounds = default;
    }

    public void SetVertices(List<Vector3> positions)
    {
        vertices.Clear();
        vertices.AddRange(positions);
        // Spans every position given, whether or not a triangle uses it, growing from a point at
        // the first one.
        Bounds =
            positions.Count == 0
                ? default
                : positions.Aggregate(Bounds.FromCenter(positions[0], Vector3.Zero), (box, at) => box.Including(at));
    }

    public void SetTriangles(List<int> indices)
    {
        // The cast turns a negative index into a huge one, so one comparison catches both ends.
        // The check comes before the clearing, so a throw leaves the old triangles in place.
        if (indices.Any(index => (uint)index >= (uint)vertices.Count))
            throw new ArgumentOutOfRangeException(nameof(indices), "A triangle names a vertex that the mesh lacks.");
        triangles.Clear();
        triangles.AddRange(indices);
    }

    public void SetUVs(List<Vector2> coordinates)
    {
        if (coordinates.Count != vertices.Count)
            throw new ArgumentException("There must be one texture coordinate for each vertex.", nameof(coordinates));
        uv.Clear();
        uv.AddRange(coordinates);
    }
}
