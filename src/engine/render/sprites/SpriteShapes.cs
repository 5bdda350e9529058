/*
 * Turns a sprite and a rectangle into textured quads: whole, with fixed borders, tiled or partly
 * filled. The methods keep no state, so their calls need no order. Tiling and straight fills go
 * through DrawPortion, which cuts position and texture by the same fractions, so the picture is
 * cropped and not squeezed. Clock fills go to DrawSweep, which builds quads from single corners. Y
 * grows upwards.
 */
using System.Numerics;

namespace Pellum.Engine.Rendering;

/// <summary>Where a partly filled sprite starts to show.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Like the hand of a clock, from twelve.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>The ways to lay a sprite over a rectangle.</summary>
public static class SpriteShapes
{
    /// <summary>
    /// The ends of the eighths fall in turn on the middles of the sides and on the corners.
    /// </summary>
    private const int Octants = 8;

    public static void DrawSprite(this Painter painter, Sprite sprite, Rect rect, in Paint paint) =>
        painter.DrawQuad(sprite.Texture, rect, sprite.Uv, paint);

    /// <summary>Stretches the middle and keeps the borders, which shrink only when they would not fit.</summary>
    /// <param name="unitsPerPixel">The local size of one pixel of the borders.</param>
    public static void DrawSliced(
        this Painter painter,
        Sprite sprite,
        Rect rect,
        in Paint paint,
        float unitsPerPixel = 1
    )
    {
        // In pixels: X left, Y bottom, Z right, W top.
        var border = sprite.Border;
        var scaleX = BorderScale(border.X + border.Z, rect.Width, unitsPerPixel);
        var scaleY = BorderScale(border.Y + border.W, rect.Height, unitsPerPixel);
        // The cut in the texture ignores the scale: a border of 16 in a sprite of 64 pixels cuts
        // at 0.25.
        var innerMin = sprite.UvAt(new Vector2(border.X, border.Y) / sprite.Size);
        var innerMax = sprite.UvAt(Vector2.One - new Vector2(border.Z, border.W) / sprite.Size);

        // Four edges bound three cells on each axis, and each entry of x and y must match the same
        // entry of u and v.
        ReadOnlySpan<float> x = [rect.X, rect.X + border.X * scaleX, rect.Max.X - border.Z * scaleX, rect.Max.X];
        ReadOnlySpan<float> y = [rect.Y, rect.Y + border.Y * scaleY, rect.Max.Y - border.W * scaleY, rect.Max.Y];
        ReadOnlySpan<float> u = [sprite.Uv.X, innerMin.X, innerMax.X, sprite.Uv.Max.X];
        ReadOnlySpan<float> v = [sprite.Uv.Y, innerMin.Y, innerMax.Y, sprite.Uv.Max.Y];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            // A border of zero or a squeezed-out middle leaves a cell without area.
            if (x[column] != x[column + 1] && y[row] != y[row + 1])
                painter.DrawQuad(sprite.Texture, Cell(x, y, column, row), Cell(u, v, column, row), paint);
        }
    }

    /// <summary>Repeats the sprite from the bottom left, cutting off the last row and column.</summary>
    public static void DrawTiled(
        this Painter painter,
        Sprite sprite,
        Rect rect,
        in Paint paint,
        float unitsPerPixel = 1
    )
    {
        var tile = sprite.Size * unitsPerPixel;
        // A step of zero or less would never reach the far edge.
        if (tile.X <= 0 || tile.Y <= 0)
            return;

        for (var y = rect.Y; y < rect.Max.Y; y += tile.Y)
        for (var x = rect.X; x < rect.Max.X; x += tile.X)
        {
            // With tiles 32 wide over 80, the third starts at 64 with 16 left, so half of it is
            // shown.
            var shown = Vector2.Min(Vector2.One, new Vector2(rect.Max.X - x, rect.Max.Y - y) / tile);
            painter.DrawPortion(sprite, new Rect(x, y, tile.X, tile.Y), new Rect(0, 0, shown.X, shown.Y), paint);
        }
    }

    public static void DrawFilled(
        this Painter painter,
        Sprite sprite,
        Rect rect,
        in Paint paint,
        FillMethod method,
        float amount
    )
    {
        amount = Math.Min(amount, 1);
        if (amount <= 0)
            return;

        if (method is FillMethod.Clockwise or FillMethod.CounterClockwise)
        {
            painter.DrawSweep(sprite, rect, paint, amount, method == FillMethod.Clockwise ? 1 : -1);
            return;
        }

        // A quarter from the right is the portion from 0.75 to 1.
        var portion = method switch
        {
            FillMethod.FromLeft => new Rect(0, 0, amount, 1),
            FillMethod.FromRight => new Rect(1 - amount, 0, amount, 1),
            FillMethod.FromBottom => new Rect(0, 0, 1, amount),
            _ => new Rect(0, 1 - amount, 1, amount),
        };
        painter.DrawPortion(sprite, rect, portion, paint);
    }

    /// <summary>Draws only a part, given in fractions, of a sprite that would cover the rectangle.</summary>
    public static void DrawPortion(this Painter painter, Sprite sprite, Rect rect, Rect portion, in Paint paint) =>
        painter.DrawQuad(sprite.Texture, Within(rect, portion), Within(sprite.Uv, portion), paint);

    private static void DrawSweep(
        this Painter painter,
        Sprite sprite,
        Rect rect,
        Paint paint,
        float amount,
        int direction
    )
    {
        // Each quad spans a quarter turn from the centre. An amount of 0.3 ends at 2.4: the first
        // quad is whole, and the second has its last two corners both at 2.4, which makes it a
        // triangle.
        var end = amount * Octants;
        for (var octant = 0; octant < end; octant += 2)
            painter.DrawQuad(sprite.Texture, At(new Vector2(0.5f)), Rim(octant), Rim(octant + 1), Rim(octant + 2));

        Corner Rim(float octant)
        {
            var (sin, cos) = MathF.SinCos(Math.Min(octant, end) * MathF.Tau / Octants);
            // Dividing by twice the larger part moves the point from the circle to the edge of the
            // square: at octant 1 both parts are 0.707, which gives the corner. The larger part is
            // never zero.
            return At(
                new Vector2(0.5f) + new Vector2(sin * direction, cos) / (2 * Math.Max(Math.Abs(sin), Math.Abs(cos)))
            );
        }

        Corner At(Vector2 fraction) =>
            new(
                new Vector3(rect.X + fraction.X * rect.Width, rect.Y + fraction.Y * rect.Height, 0),
                sprite.UvAt(fraction),
                paint
            );
    }

    /// <summary>
    /// Borders of 30 pixels in a room of 20 get 20/30, so they meet and the middle vanishes.
    /// Otherwise the scale takes the sign of the room, so that borders still point inwards when the
    /// size is negative. Zero borders never reach the division.
    /// </summary>
    private static float BorderScale(float borders, float room, float unitsPerPixel) =>
        borders * unitsPerPixel > Math.Abs(room) ? room / borders : MathF.CopySign(unitsPerPixel, room);

    private static Rect Cell(ReadOnlySpan<float> x, ReadOnlySpan<float> y, int column, int row) =>
        new(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);

    private static Rect Within(Rect whole, Rect part) =>
        new(
            whole.X + part.X * whole.Width,
            whole.Y + part.Y * whole.Height,
            part.Width * whole.Width,
            part.Height * whole.Height
        );
}
