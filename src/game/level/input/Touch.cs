namespace Pellum.Level;

/// <summary>A press of the pointer, as it stands. Positions are pixels of the picture.</summary>
/// <param name="TouchTime">The game time at which it began.</param>
public readonly record struct Touch(Vector2 StartPosition, Vector2 Position, float TouchTime, bool TouchEnd = false)
{
    private const float REFERENCE_DPI = 463;

    public Vector2 Direction => Position - StartPosition;

    /// <summary>How far it has been dragged, in pixels of a screen of the reference density.</summary>
    public float Length => Direction.Length() * (Screen.Dpi > 0 ? REFERENCE_DPI / Screen.Dpi : 1);
}
