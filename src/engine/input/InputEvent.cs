using System.Numerics;

namespace Pellum.Engine;

/// <summary>What an <see cref="InputEvent"/> reports.</summary>
public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>One thing that the player did, with the mouse, a finger or the keyboard.</summary>
/// <param name="Kind">What happened.</param>
/// <param name="Value">The pointer's position in picture pixels, y up; for the wheel, its notches.</param>
/// <param name="Key">The key, which goes down again and again while it repeats.</param>
/// <param name="Text">The typed text.</param>
public readonly record struct InputEvent(
    InputEventKind Kind,
    Vector2 Value = default,
    Key Key = Key.None,
    string? Text = null
);
