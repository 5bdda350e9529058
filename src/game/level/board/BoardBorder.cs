namespace Pellum.Level;

/// <summary>Draws the frame's mesh with the wooden rim's strip, over the tiles and under everything else.</summary>
public sealed class BoardBorder : Renderer
{
    private readonly Sprite strip = Sprite.Get("board/tiles/frame");

    public BorderMesh? Mesh { get; set; }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    protected override void Draw(Painter painter)
    {
        if (Mesh is not { Triangles: var triangles } mesh)
            return;

        painter.Material = BoardMaterials.Unclipped;
        // The frame is made of whole quads, each the two triangles that start at its first vertex.
        for (var k = 0; k + 5 < triangles.Count; k += 6)
        {
            var q = triangles[k];
            var band = MathF.Min(
                MathF.Min(mesh.Uv[q].Y, mesh.Uv[q + 1].Y),
                MathF.Min(mesh.Uv[q + 2].Y, mesh.Uv[q + 3].Y)
            );
            painter.DrawQuad(
                strip.Texture,
                CornerOf(mesh, q, band),
                CornerOf(mesh, q + 1, band),
                CornerOf(mesh, q + 2, band),
                CornerOf(mesh, q + 3, band)
            );
        }
    }

    private Corner CornerOf(BorderMesh mesh, int vertex, float band)
    {
        // Half a texel in, so that no band of the picture bleeds into the next.
        var inset = 0.5f / strip.Size.Y;
        var uv = mesh.Uv[vertex];
        var v = Math.Clamp(uv.Y, band + inset, band + BorderGenerator.SectionSize - inset);
        return new(mesh.Vertices[vertex], strip.UvAt(new Vector2(uv.X, v)), Color.White);
    }
}
