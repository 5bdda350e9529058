namespace Pellum.Engine.Rendering;

/// <summary>Whole pixels of a target, from its bottom left corner.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public static PixelRect Between(float left, float bottom, float right, float top)
    {
        var (x, y) = ((int)MathF.Round(left), (int)MathF.Round(bottom));
        return new(x, y, Math.Max(0, (int)MathF.Round(right) - x), Math.Max(0, (int)MathF.Round(top) - y));
    }

    public PixelRect Intersect(PixelRect other) =>
        Between(
            Math.Max(X, other.X),
            Math.Max(Y, other.Y),
            Math.Min(X + Width, other.X + other.Width),
            Math.Min(Y + Height, other.Y + other.Height)
        );

    /// <summary>The part that a rectangle in fractions of this one covers.</summary>
    public PixelRect Portion(Rect fractions) =>
        Between(
            X + fractions.X * Width,
            Y + fractions.Y * Height,
            X + fractions.Max.X * Width,
            Y + fractions.Max.Y * Height
        );
}
