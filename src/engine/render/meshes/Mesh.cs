using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>Triangles as plain data, which never change. Make one with a <see cref="MeshBuilder"/>.</summary>
public sealed class Mesh(MeshVertex[] vertices, int[] indices)
{
    public ReadOnlySpan<MeshVertex> Vertices => vertices;

    /// <summary>Three to a triangle, clockwise as seen from outside.</summary>
    public ReadOnlySpan<int> Indices => indices;

    public Bounds Bounds { get; } =
        vertices is [var first, ..]
            ? vertices.Aggregate(
                Bounds.FromCenter(first.Position, Vector3.Zero),
                (box, vertex) => box.Including(vertex.Position)
            )
            : default;
}
