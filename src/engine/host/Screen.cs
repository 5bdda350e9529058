using System.Numerics;

namespace Pellum.Engine;

/// <summary>The picture that the game draws into, in pixels: the 9:16 part of the window.</summary>
public static class Screen
{
    public const int ReferenceWidth = 1080;
    public const int ReferenceHeight = 1920;

    private const float ReferenceDpi = 463f;

    public static int Width { get; private set; } = ReferenceWidth;
    public static int Height { get; private set; } = ReferenceHeight;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>Follows the picture and not the monitor, so that gestures scale with the board.</summary>
    public static float Dpi => ReferenceDpi * Width / ReferenceWidth;

    /// <summary>The part of the picture clear of notches and rounded corners, in pixels: all of it on a desktop.</summary>
    public static Rect SafeArea => safeArea ?? new(0f, 0f, Width, Height);

    private static Rect? safeArea;

    /// <summary>For hosts.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>For hosts of a screen with notches or rounded corners; null gives the whole picture back.</summary>
    public static void SetSafeArea(Rect? area) => safeArea = area;
}
