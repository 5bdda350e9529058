using System.Numerics;
using Pellum.Engine;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Pellum.Desktop;

/// <summary>Passes the window's events on to the game. Touches arrive as mouse events, which SDL makes of them.</summary>
internal sealed class InputFeed(SdlWindow window, GameHost host)
{
    /// <summary>No hand presses a button again this soon after letting it go.</summary>
    private const ulong EchoNanoseconds = 30_000_000;

    private (ulong Time, float X, float Y)? lastRelease;
    private bool isEcho;

    private static readonly Dictionary<SDL_Keycode, Key> NamedKeys = new()
    {
        [SDLK_SPACE] = Key.Space,
        [SDLK_RETURN] = Key.Enter,
        [SDLK_KP_ENTER] = Key.Enter,
        [SDLK_ESCAPE] = Key.Escape,
        [SDLK_TAB] = Key.Tab,
        [SDLK_BACKSPACE] = Key.Backspace,
        [SDLK_DELETE] = Key.Delete,
        [SDLK_HOME] = Key.Home,
        [SDLK_END] = Key.End,
        [SDLK_GRAVE] = Key.Backquote,
        [SDLK_MINUS] = Key.Minus,
        [SDLK_KP_MINUS] = Key.Minus,
        [SDLK_PLUS] = Key.Plus,
        [SDLK_EQUALS] = Key.Plus,
        [SDLK_KP_PLUS] = Key.Plus,
        [SDLK_LEFT] = Key.Left,
        [SDLK_RIGHT] = Key.Right,
        [SDLK_UP] = Key.Up,
        [SDLK_DOWN] = Key.Down,
        [SDLK_LSHIFT] = Key.Shift,
        [SDLK_RSHIFT] = Key.Shift,
        [SDLK_LCTRL] = Key.Control,
        [SDLK_RCTRL] = Key.Control,
        [SDLK_LGUI] = Key.Control,
        [SDLK_RGUI] = Key.Control,
        [SDLK_LALT] = Key.Alt,
        [SDLK_RALT] = Key.Alt,
    };

    public unsafe void Pump()
    {
        SDL_Event next;
        while (SDL3.SDL_PollEvent(&next))
            Handle(next);
        // A window that another program ended is a window closed.
        if (window.IsGone)
            host.RequestQuit();
    }

    public static unsafe void WaitForEvent(int milliseconds) => SDL3.SDL_WaitEventTimeout(null, milliseconds);

    private static Key KeyOf(SDL_Keycode code) =>
        code switch
        {
            >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
            >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(code - SDLK_0),
            >= SDLK_F1 and <= SDLK_F12 => Key.F1 + (int)(code - SDLK_F1),
            _ => NamedKeys.GetValueOrDefault(code),
        };

    private void Handle(SDL_Event next)
    {
        if (next.Type is SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED)
            host.RequestQuit();
        else if (next.Type is SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST)
            host.SetFocus(next.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
        else if (next.Type is SDL_EVENT_LOW_MEMORY)
            host.WarnOfLowMemory();
        else if (IsFullScreenKey(next))
        {
            if (next.Type == SDL_EVENT_KEY_DOWN && !next.key.repeat)
                window.ToggleFullScreen();
        }
        else if (IsEcho(next))
            return;
        else if (Translate(next) is { } input)
            Input.Post(input);
    }

    /// <summary>
    /// Under X11, a click whose press and release come together (a touchpad's tap, a script's click) reaches the
    /// window twice, the second time at once and on the same spot, so that a toggle would flip back. The second is
    /// dropped; a click held for any while arrives once.
    /// </summary>
    internal bool IsEcho(SDL_EventType type, SDLButton button, ulong time, float x, float y)
    {
        if (
            type is not (SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP)
            || button != SDLButton.SDL_BUTTON_LEFT
        )
            return false;
        if (type == SDL_EVENT_MOUSE_BUTTON_DOWN)
        {
            isEcho =
                lastRelease is var (released, atX, atY) && time - released < EchoNanoseconds && (atX, atY) == (x, y);
            return isEcho;
        }
        if (isEcho)
        {
            isEcho = false;
            return true;
        }
        lastRelease = (time, x, y);
        return false;
    }

    private bool IsEcho(SDL_Event next) =>
        IsEcho(next.Type, next.button.Button, next.button.timestamp, next.button.x, next.button.y);

    /// <summary>F11, or Alt and Enter, as on most desktops. Neither reaches the game.</summary>
    private static bool IsFullScreenKey(SDL_Event next) =>
        next.Type is SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP
        && (
            next.key.key == SDLK_F11
            || (next.key.key is SDLK_RETURN or SDLK_KP_ENTER && (next.key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
        );

    private InputEvent? Translate(SDL_Event next) =>
        next.Type switch
        {
            SDL_EVENT_MOUSE_MOTION => new(InputEventKind.PointerMove, window.ToPicture(next.motion.x, next.motion.y)),
            SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT => new(
                next.button.down ? InputEventKind.PointerDown : InputEventKind.PointerUp,
                window.ToPicture(next.button.x, next.button.y)
            ),
            SDL_EVENT_MOUSE_WHEEL => new(InputEventKind.Wheel, new Vector2(next.wheel.x, next.wheel.y)),
            SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyOf(next.key.key) is not Key.None and var key => new(
                next.key.down ? InputEventKind.KeyDown : InputEventKind.KeyUp,
                Key: key
            ),
            SDL_EVENT_TEXT_INPUT => new(InputEventKind.Text, Text: next.text.GetText()),
            _ => null,
        };
}
