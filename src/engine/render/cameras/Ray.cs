using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>A half-line, for finding what lies under the pointer.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>How far along it enters the box, or null if it misses.</summary>
    public float? Hit(Bounds box)
    {
        var (toMin, toMax) = ((box.Min - Origin) / Direction, (box.Max - Origin) / Direction);
        var (entries, exits) = (Vector3.MinNumber(toMin, toMax), Vector3.MaxNumber(toMin, toMax));
        var entry = Math.Max(Math.Max(entries.X, entries.Y), Math.Max(entries.Z, 0));
        return entry <= Math.Min(Math.Min(exits.X, exits.Y), exits.Z) ? entry : null;
    }
}
