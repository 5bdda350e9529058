/*
 * Keeps a corner and a size, and works out the opposite corner when needed; the overlap test rests
 * on Intersect and IsEmpty.
 */
using System.Numerics;

namespace Pellum.Engine;

/// <summary>An upright rectangle, given by its lower-left corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public readonly Vector2 Min => new(X, Y);
    public readonly Vector2 Max => new(X + Width, Y + Height);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Center => Min + Size / 2f;
    public readonly bool IsEmpty => Width <= 0f || Height <= 0f;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect FromCenter(Vector2 center, Vector2 size) => FromMinMax(center - size / 2f, center + size / 2f);

    /// <summary>
    /// The right and top edges are excluded, so a point on the border of two adjoining rectangles
    /// belongs to just one.
    /// </summary>
    public readonly bool Contains(Vector2 point) =>
        point.X >= X && point.X < X + Width && point.Y >= Y && point.Y < Y + Height;

    public readonly bool Overlaps(Rect other) => !Intersect(other).IsEmpty;

    /// <summary>The shared area; empty when there is none.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        // The outer Max stops the size from going negative: spans 0 to 2 and 5 to 6 give 5 to 5,
        // with width 0.
        return FromMinMax(min, Vector2.Max(min, Vector2.Min(Max, other.Max)));
    }
}
