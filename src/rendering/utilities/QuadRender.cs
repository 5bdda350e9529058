using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>
/// Draws its material over a rectangle of the screen, given in fractions. The corners reach the shader in device
/// coordinates, as "Pellum/Screen Quad" expects, and u runs from right to left.
/// </summary>
public sealed class QuadRender : Renderer
{
    private Corner[] corners = [];

    public float Top { get; set; } = 1;
    public float Bottom { get; set; }
    public float Left { get; set; }
    public float Right { get; set; } = 1;

    /// <summary>Takes up changed edges.</summary>
    public void UpdateMesh() =>
        corners = [
            CornerAt(Left, Top, 1, 1),
            CornerAt(Right, Top, 0, 1),
            CornerAt(Right, Bottom, 0, 0),
            CornerAt(Left, Bottom, 1, 0),
        ];

    protected override void OnStart() => UpdateMesh();

    protected override void Draw(Painter painter)
    {
        painter.Transform = Matrix4x4.Identity;
        if (corners is [var a, var b, var c, var d])
            painter.DrawQuad(SharedMaterial.GetTexture(ShaderProperties.MainTexture) ?? Texture2D.White, a, b, c, d);
    }

    private static Corner CornerAt(float x, float y, float u, float v) =>
        new(new Vector3(2 * x - 1, 2 * y - 1, 1), new Vector2(u, v), Color.White);
}
