/*
 * Builds a ribbon as a chain of quads between rungs, one rung for each point. DrawStrip measures
 * the whole line first, then walks it again and gives Rung the share of the length covered so far,
 * so the sprite is spread by distance and not by the number of points.
 */
using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>A point on the middle line of a strip.</summary>
public readonly record struct StripPoint(Vector3 Position, float Width, Paint Paint);

/// <summary>Ribbons that follow a line and face the camera: beams, ropes and trails.</summary>
public static class Strips
{
    /// <summary>Stretches the sprite along the points, its left edge at the first.</summary>
    public static void DrawStrip(this Painter painter, Sprite sprite, ReadOnlySpan<StripPoint> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
            length += Vector3.Distance(points[i - 1].Position, points[i].Position);
        // Also catches an empty span and a single point; the division below needs a length.
        if (length == 0)
            return;

        var view = painter.LocalViewDirection;
        var travelled = 0f;
        var last = Rung(sprite, points, 0, 0, view);
        for (var i = 1; i < points.Length; i++)
        {
            travelled += Vector3.Distance(points[i - 1].Position, points[i].Position);
            var next = Rung(sprite, points, i, travelled / length, view);
            // Neighbouring quads share a rung, which leaves no gap at a bend.
            painter.DrawQuad(sprite.Texture, last.Bottom, last.Top, next.Top, next.Bottom);
            last = next;
        }
    }

    private static (Corner Bottom, Corner Top) Rung(
        Sprite sprite,
        ReadOnlySpan<StripPoint> points,
        int index,
        float along,
        Vector3 view
    )
    {
        var point = points[index];
        // Runs from the point before to the point after; an end stands in for its missing
        // neighbour.
        var tangent = points[Math.Min(index + 1, points.Length - 1)].Position - points[Math.Max(index - 1, 0)].Position;
        var side = Vector3.Cross(view, tangent);
        // A line that runs along the view has no sideways direction: the strip narrows to nothing
        // there, as normalizing zero would give NaN.
        if (side != Vector3.Zero)
            side = Vector3.Normalize(side) * (point.Width / 2);

        return (
            new Corner(point.Position - side, sprite.UvAt(new Vector2(along, 0)), point.Paint),
            new Corner(point.Position + side, sprite.UvAt(new Vector2(along, 1)), point.Paint)
        );
    }
}
