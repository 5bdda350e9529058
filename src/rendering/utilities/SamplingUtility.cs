using System.Numerics;

namespace Pellum.Rendering;

/// <summary>Directions spread over a sphere, and where a direction meets a cube.</summary>
public static class SamplingUtility
{
    private const float GoldenRatio = 1.618034f;

    /// <summary>Evenly spread unit vectors, along a golden-ratio spiral.</summary>
    public static Vector3[] CreateSampleVectors(int count)
    {
        var vectors = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var latitude = MathF.SinCos(MathF.Acos((i + 0.5f) / count * 2 - 1) - MathF.PI / 2);
            var longitude = MathF.SinCos(i / GoldenRatio * MathF.Tau);
            vectors[i] = new Vector3(latitude.Cos * longitude.Cos, latitude.Cos * longitude.Sin, latitude.Sin);
        }

        return vectors;
    }

    /// <summary>The point of a cube face that a direction hits, in 0..1. Faces go +X, -X, +Y, -Y, +Z, -Z.</summary>
    public static Vector2 GetPixelCoordinateFromSphereSampleVector(Vector3 direction, out int cubeFace)
    {
        var size = Vector3.Abs(direction);
        int axis =
            size.Z > size.X && size.Z > size.Y ? 2
            : size.Y > size.X ? 1
            : 0;
        cubeFace = 2 * axis + (direction[axis] < 0 ? 1 : 0);

        var hit = direction / direction[axis];
        return new Vector2(axis == 0 ? hit.Z : hit.X, axis == 1 ? hit.Z : hit.Y) * 0.5f + new Vector2(0.5f);
    }
}
