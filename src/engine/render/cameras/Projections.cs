using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>Projection matrices in OpenGL's convention: the view looks along -z, and depth maps to -1..1.</summary>
public static class Projections
{
    private static readonly Matrix4x4 WidenDepth = Matrix4x4.Identity with { M33 = 2, M43 = -1 };

    public static Matrix4x4 Orthographic(Rect view, float near, float far) =>
        Matrix4x4.CreateOrthographicOffCenter(view.X, view.Max.X, view.Y, view.Max.Y, near, far) * WidenDepth;

    /// <param name="view">What is seen of the near plane.</param>
    public static Matrix4x4 Perspective(Rect view, float near, float far) =>
        Matrix4x4.CreatePerspectiveOffCenter(view.X, view.Max.X, view.Y, view.Max.Y, near, far) * WidenDepth;
}
