/*
 * Blends between the two sorted stops round a position; the constructor puts in a white stop when
 * given none, so Evaluate can rely on a last one.
 */
namespace Pellum.Engine;

/// <summary>An immutable run of colours from 0 to 1, which holds its end colours.</summary>
public sealed class Gradient
{
    private readonly (float Position, Color Color)[] stops;

    public Gradient(params (float Position, Color Color)[] stops) =>
        this.stops = stops.Length == 0 ? [(0f, Color.White)] : [.. stops.OrderBy(stop => stop.Position)];

    public Gradient(Color from, Color to)
        : this((0f, from), (1f, to)) { }

    public IReadOnlyList<(float Position, Color Color)> Stops => stops;

    public Color Evaluate(float position)
    {
        for (var i = 1; i < stops.Length; i++)
        {
            var (from, to) = (stops[i - 1], stops[i]);
            // Before the first stop InverseLerp clamps to 0, which holds the first colour. Two
            // stops at one position make a hard edge, where the later colour wins.
            if (position < to.Position)
                return Color.Lerp(from.Color, to.Color, MathUtil.InverseLerp(from.Position, to.Position, position));
        }
        return stops[^1].Color;
    }
}
