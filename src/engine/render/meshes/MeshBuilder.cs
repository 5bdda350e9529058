using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>Gathers vertices, triangles and whole shapes into one mesh.</summary>
public sealed class MeshBuilder
{
    private const float WeldsPerUnit = 4096;

    private static readonly Color32 White = Color32.From(Color.White);

    private readonly List<MeshVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<int> withoutOutlineYet = [];

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default, Color? color = null)
    {
        vertices.Add(
            new MeshVertex(position, normal.Normalized(), uv, color is { } given ? Color32.From(given) : White)
        );
        withoutOutlineYet.Add(vertices.Count - 1);
        return vertices.Count - 1;
    }

    /// <summary>The corners may come in either order: the triangle faces the way of its normals. One without area is dropped.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var (first, second, third) = (vertices[a], vertices[b], vertices[c]);
        var face = Vector3.Cross(second.Position - first.Position, third.Position - first.Position);
        if (face == Vector3.Zero)
            return;

        var facesOutwards = Vector3.Dot(face, first.Normal + second.Normal + third.Normal) >= 0;
        indices.AddRange(a, facesOutwards ? b : c, facesOutwards ? c : b);
    }

    /// <summary>Adds a sheet of quads, asking for the point at each column and row.</summary>
    public MeshBuilder AddGrid(
        int columns,
        int rows,
        Func<int, int, (Vector3 Position, Vector3 Normal, Vector2 Uv)> pointAt
    )
    {
        for (var row = 0; row < rows; row++)
        for (var column = 0; column < columns; column++)
        {
            var (position, normal, uv) = pointAt(column, row);
            var corner = AddVertex(position, normal, uv);
            if (row == 0 || column == 0)
                continue;

            AddTriangle(corner, corner - 1, corner - columns - 1);
            AddTriangle(corner, corner - columns - 1, corner - columns);
        }
        return this;
    }

    /// <summary>Adds a moved and tinted copy of a shape, with its texture coordinates squeezed onto a sprite if one is given.</summary>
    public MeshBuilder Add(Mesh shape, Matrix4x4 placement, Color color, Sprite? painting = null)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var turn = Matrix4x4.Transpose(inverse);
        var first = vertices.Count;
        foreach (var vertex in shape.Vertices)
        {
            vertices.Add(
                new MeshVertex(
                    Vector3.Transform(vertex.Position, placement),
                    Vector3.TransformNormal(vertex.Normal, turn).Normalized(),
                    painting?.UvAt(vertex.Uv) ?? vertex.Uv,
                    Color32.From(vertex.Color.ToColor() * color),
                    Vector3.TransformNormal(vertex.Outline, turn).Normalized()
                )
            );
        }

        for (var i = 0; i < shape.Indices.Length; i += 3)
            AddTriangle(first + shape.Indices[i], first + shape.Indices[i + 1], first + shape.Indices[i + 2]);
        return this;
    }

    /// <summary>Vertices at one place get one outline direction, or the outline would tear open along sharp edges.</summary>
    public Mesh Build()
    {
        var directions = withoutOutlineYet
            .Select(index => vertices[index])
            .DistinctBy(vertex => (Weld(vertex.Position), Weld(vertex.Normal)))
            .AggregateBy(vertex => Weld(vertex.Position), Vector3.Zero, (sum, vertex) => sum + vertex.Normal)
            .ToDictionary();

        MeshVertex[] outlined = [.. vertices];
        foreach (var i in withoutOutlineYet)
            outlined[i] = outlined[i] with { Outline = directions[Weld(outlined[i].Position)].Normalized() };
        return new Mesh(outlined, [.. indices]);
    }

    private static Vector3 Weld(Vector3 value) => Vector3.Round(value * WeldsPerUnit);
}
