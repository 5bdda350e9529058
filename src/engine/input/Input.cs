using System.Numerics;
using System.Runtime.InteropServices;

namespace Pellum.Engine;

/// <summary>The pointer and the keyboard in this frame. A window or a script posts events; the next frame applies them.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> Posted = new();
    private static readonly List<InputEvent> Applied = [];
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Pressed = [];
    private static readonly HashSet<Key> Released = [];

    /// <summary>Raised for each press (true) and release, while the pointer is where that happened.</summary>
    internal static event Action<bool>? PressChanged;

    /// <summary>In picture pixels, from the lower left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool IsPointerDown { get; private set; }
    public static bool PointerWentDown { get; private set; }
    public static bool PointerWentUp { get; private set; }
    public static Vector2 Wheel { get; private set; }

    /// <summary>This frame's events in order, for readers that must not miss a click within one long frame.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(Applied);

    public static bool IsKeyDown(Key key) => Held.Contains(key);

    public static bool KeyWentDown(Key key) => Pressed.Contains(key);

    public static bool KeyWentUp(Key key) => Released.Contains(key);

    public static void Post(InputEvent input) => Posted.Enqueue(input);

    internal static void Reset()
    {
        Posted.Clear();
        Held.Clear();
        PressChanged = null;
        PointerPosition = default;
        IsPointerDown = false;
        BeginFrame();
    }

    internal static void BeginFrame()
    {
        Applied.Clear();
        Pressed.Clear();
        Released.Clear();
        PointerWentDown = PointerWentUp = false;
        Wheel = default;
        while (Posted.TryDequeue(out var input))
            Apply(input);
    }

    private static void Apply(InputEvent input)
    {
        Applied.Add(input);
        switch (input.Kind)
        {
            case InputEventKind.PointerMove:
                PointerPosition = input.Value;
                break;
            case InputEventKind.PointerDown or InputEventKind.PointerUp:
                PointerPosition = input.Value;
                SetPointerDown(input.Kind == InputEventKind.PointerDown);
                break;
            case InputEventKind.Wheel:
                Wheel += input.Value;
                break;
            case InputEventKind.KeyDown when Held.Add(input.Key):
                Pressed.Add(input.Key);
                break;
            case InputEventKind.KeyUp when Held.Remove(input.Key):
                Released.Add(input.Key);
                break;
        }
    }

    private static void SetPointerDown(bool down)
    {
        if (IsPointerDown == down)
            return;
        IsPointerDown = down;
        PointerWentDown |= down;
        PointerWentUp |= !down;
        PressChanged?.Invoke(down);
    }
}
