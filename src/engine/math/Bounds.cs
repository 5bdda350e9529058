/*
 * Describes a box by two opposite corners, derives its centre and sizes from them on demand, and
 * returns a new value from each operation that grows or moves it.
 */
using System.Numerics;

namespace Pellum.Engine;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2f;

    public static Bounds FromCenter(Vector3 center, Vector3 size) => new(center - size / 2f, center + size / 2f);

    /// <summary>
    /// Clamping moves only a point that lies outside, so points on the faces count as contained.
    /// </summary>
    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>The smallest axis-aligned box round this one once it is transformed.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        // Absolute rows keep one axis from cancelling another: a quarter turn about z makes
        // extents (2, 1, 0) into (1, 2, 0). Translation is left out, since it moves only the
        // centre.
        var extents =
            Vector3.Abs(matrix.X.AsVector3()) * Extents.X
            + Vector3.Abs(matrix.Y.AsVector3()) * Extents.Y
            + Vector3.Abs(matrix.Z.AsVector3()) * Extents.Z;
        return new Bounds(center - extents, center + extents);
    }
}
