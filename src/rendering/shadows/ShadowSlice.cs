using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;

namespace Pellum.Rendering;

/// <summary>One cascade: the sphere of the world that it covers, how the light sees it, and its tile of the map.</summary>
public readonly record struct ShadowSlice(Vector4 Sphere, Matrix4x4 View, Matrix4x4 Projection, PixelRect Tile)
{
    /// <summary>Where each cascade ends, as a fraction of the shadow distance, for one to four cascades.</summary>
    private static readonly float[][] Splits =
    [
        [1],
        [0.25f, 1],
        [0.1f, 0.3f, 1],
        [0.067f, 0.2f, 0.467f, 1],
    ];

    /// <summary>The side of one texel in the world.</summary>
    public float TexelSize => 2 * Sphere.W / Tile.Width;

    /// <summary>The sphere (centre and radius) around the part of a camera's view that a cascade serves.</summary>
    internal static Vector4 SphereAround(Camera camera, int cascade, int cascadeCount)
    {
        float[] splits = Splits[cascadeCount - 1];
        float distance = Math.Min(Graphics.Quality.Pipeline.ShadowDistance, camera.FarClipPlane);
        var (near, far) = (cascade == 0 ? 0 : splits[cascade - 1] * distance, splits[cascade] * distance);
        var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, (near + far) / 2));
        var corner = camera.ViewportToWorldPoint(new Vector3(0, 0, far));
        return new Vector4(centre, Vector3.Distance(centre, corner));
    }

    /// <summary>A light's view, centred on a point in whole texels so that shadows do not shimmer as it moves.</summary>
    internal static Matrix4x4 ViewOf(Light light, Vector3 centre, float texelsPerUnit)
    {
        var view =
            Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(light.Transform.Rotation))
            * Matrix4x4.CreateScale(1, 1, -1);
        var offset = -Vector3.TransformNormal(centre, view);
        view.Translation = (Vector2.Round(offset.XY() * texelsPerUnit) / texelsPerUnit).WithZ(offset.Z);
        return view;
    }

    internal static Matrix4x4 Square(float halfSide, float near, float far) =>
        Projections.Orthographic(Rect.FromCenter(Vector2.Zero, new Vector2(2 * halfSide)), near, far);

    /// <summary>Looks at a sphere from the light, from far enough back to take in every caster.</summary>
    internal static ShadowSlice Covering(Vector4 sphere, Light light, Bounds casters, PixelRect tile)
    {
        var view = ViewOf(light, sphere.AsVector3(), tile.Width / (2 * sphere.W));
        float near = Math.Min(-sphere.W, -casters.Transformed(view).Max.Z) - light.ShadowNearPlane;
        return new ShadowSlice(sphere, view, Square(sphere.W, near, sphere.W), tile);
    }

    /// <summary>From the world to texture coordinates and depth in a map of this size.</summary>
    internal Matrix4x4 ShadowTransform(int width, int height)
    {
        var half = new Vector3(Tile.Width / (2f * width), Tile.Height / (2f * height), 0.5f);
        var corner = new Vector3((float)Tile.X / width, (float)Tile.Y / height, 0);
        return View * Projection * Matrix4x4.CreateScale(half) * Matrix4x4.CreateTranslation(corner + half);
    }
}
