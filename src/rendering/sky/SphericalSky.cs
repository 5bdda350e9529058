/*
 * Execute builds one unit sphere on first use and keeps it. Each camera's far plane and position
 * enter through the matrix, so the same mesh serves them all.
 */
using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>Draws the sky on a sphere around each camera whose volumes give it one, just within the far plane.</summary>
public sealed class SphericalSky() : SinglePassFeature(RenderPoint.BeforeSky)
{
    private const float WithinFarPlane = 0.999f;

    private Mesh? sphere;

    /// <summary>Whether the picture's rows are spread evenly by height or by angle.</summary>
    public enum SkyProjection
    {
        Cylindrical,
        Spherical,
    }

    public Material? Material { get; set; }

    public SkyProjection Projection { get; init; }

    public int Subdivisions { get; init; } = 36;

    internal static Mesh BuildSphere(int columns, SkyProjection projection)
    {
        // Integer division: 36 columns give 54 rings, and 54 * 37 + 2 = 2000 vertices with the
        // poles.
        int rings = 3 * columns / 2;
        List<MeshVertex> vertices = [Vertex(Vector3.UnitY, 0.5f, 1)];
        for (int ring = 1; ring <= rings; ring++)
        {
            var (radius, y) = MathF.SinCos(ring * MathF.PI / (rings + 1));
            // The two differ between the poles and the horizon: 36 degrees from the top, v is 0.8
            // by angle but about 0.905 by height.
            float v = projection == SkyProjection.Spherical ? 1 - ring / (rings + 1f) : y * 0.5f + 0.5f;
            for (int column = 0; column <= columns; column++)
            {
                // The modulo puts the last column exactly on the first, while its u is 1 instead
                // of 0, so the picture closes without a gap or a squeezed strip.
                var (sin, cos) = MathF.SinCos(column % columns * MathF.Tau / columns);
                vertices.Add(Vertex(new Vector3(radius * cos, y, radius * sin), (float)column / columns, v));
            }
        }

        vertices.Add(Vertex(-Vector3.UnitY, 0.5f, 0));
        return new Mesh([.. vertices], Triangulate(columns, rings, vertices.Count));
    }

    protected override bool Prepare(RenderContext context) =>
        Material is not null && Blended<SkyComponent>().HasPicture;

    protected override void Execute(RenderContext context)
    {
        // Scale and translation only: the sky follows the camera's position but does not turn with
        // it.
        var toWorld = Matrix4x4.CreateScale(context.Camera.FarClipPlane * WithinFarPlane);
        toWorld.Translation = context.Camera.Transform.Position;
        context.DrawMesh(sphere ??= BuildSphere(Subdivisions, Projection), toWorld, Material!);
    }

    private static MeshVertex Vertex(Vector3 position, float u, float v) =>
        new(position, -position, new Vector2(u, v), Color32.From(Color.White));

    /// <summary>
    /// Relies on BuildSphere's order: top pole at 0, rings of columns + 1 vertices from 1, bottom
    /// pole last. Fans and quads must wind the same way. With 36 columns the first quad is 1, 2, 39
    /// and 1, 39, 38.
    /// </summary>
    private static int[] Triangulate(int columns, int rings, int count)
    {
        List<int> indices = [];
        for (int j = 2; j <= columns + 1; j++)
            indices.AddRange(j, j - 1, 0);
        for (int ring = 0; ring < rings - 1; ring++)
        {
            for (int a = ring * (columns + 1) + 1, end = a + columns; a < end; a++)
                indices.AddRange(a, a + 1, a + columns + 2, a, a + columns + 2, a + columns + 1);
        }

        for (int m = 0; m < columns; m++)
            indices.AddRange(count - 1, count - 3 - m, count - 2 - m);
        return [.. indices];
    }
}
