using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pellum.Desktop;

/// <summary>
/// What the game asks of an X server itself, beside SDL: errors that must not end the game, a window that another
/// program ended, whether a window manager is there to answer, and a window that the window manager lets go of before
/// it ends.
/// </summary>
internal static unsafe partial class XDisplay
{
    private const string Library = "libX11.so.6";
    private const int DestroyNotify = 17;
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    /// <summary>How long a window manager may take to let a window go, however busy the machine.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    private static readonly HashSet<(byte Request, byte Error)> Told = [];
    private static bool installed;
    private static int expected;

    /// <summary>The game's window, as the server numbers it, once it is watched.</summary>
    private static nuint watched;
    private static volatile bool gone;

    /// <summary>Where the handler tells of an error, which a test may have refuse the line as a full disk does.</summary>
    internal static Action<string> Tell { get; set; } = line => Console.Error.WriteLine(line);

    /// <summary>Whether the watched window was ended by another program, so that nothing of it is left to show.</summary>
    public static bool IsGone => gone;

    /// <summary>The handler as Xlib calls it, for a test to call as Xlib would.</summary>
    internal static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> ErrorHandler => &OnError;

    /// <summary>
    /// Xlib's own answer to an error of the server's is to print it and end the program. A request about a window that
    /// the window manager has just ended, for one, is no reason for the player's game to die: each kind of error is
    /// told once, in a line, and the game plays on. A lost connection to the display still ends the game, as it must.
    /// </summary>
    public static void KeepErrorsFromEndingTheGame()
    {
        if (installed || !IsX11)
            return;
        try
        {
            _ = SetErrorHandler(&OnError);
            installed = true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // SDL reached the display without this library: it answers its errors itself.
        }
    }

    /// <summary>
    /// Watches the game's window for its end at another program's hands: the server tells of it, and refuses what is
    /// asked about it from then on. Both are noted as they arrive, and the loop reads the note at no cost.
    /// </summary>
    public static void Watch(SDL_Window* window)
    {
        if (!TryFind(window, out _, out var handle))
            return;
        watched = handle;
        SetEventHook(&OnEvent, 0);
    }

    /// <summary>
    /// Whether a window manager that follows the desktop's common rules runs on the display: one that fills the screen
    /// with a window when asked. Without one, nobody answers such a request.
    /// </summary>
    public static bool HasWindowManager(SDL_Window* window)
    {
        if (!TryFind(window, out var display, out _))
            return true;
        var check = InternAtom(display, "_NET_SUPPORTING_WM_CHECK", onlyIfExists: true);
        if (check == 0)
            return false;
        // The window that the manager names must name itself too: one that it left behind when it ended does not.
        expected++;
        try
        {
            var named = WindowNamedBy(display, RootWindow(display, DefaultScreen(display)), check);
            return named != 0 && WindowNamedBy(display, named, check) == named;
        }
        finally
        {
            _ = Sync(display, discard: false);
            expected--;
        }
    }

    /// <summary>
    /// Takes the window from the window manager and waits, within reason, until it has let it go and ended the frame
    /// that it had put around it. SDL ends the window afterwards; before, it asked about the frame as it ended the
    /// window, while the manager could be ending that frame. A window that no manager looks after is left as it is.
    /// </summary>
    public static void LetGo(SDL_Window* window)
    {
        if (!TryFind(window, out var display, out var handle) || Parent(display, handle) is not var (root, parent))
            return;
        if (parent == root)
            return;
        _ = WithdrawWindow(display, handle, DefaultScreen(display));
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience; Thread.Sleep(5))
            if (Parent(display, handle) is not var (_, now) || now == root)
                return;
    }

    private static bool IsX11 => SDL_GetCurrentVideoDriver() == "x11";

    private static bool TryFind(SDL_Window* window, out nint display, out nuint handle)
    {
        display = 0;
        handle = 0;
        if (window is null || !IsX11)
            return false;
        var properties = SDL_GetWindowProperties(window);
        display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        handle = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        return display != 0 && handle != 0;
    }

    /// <summary>The root window and the window's parent, which is a window manager's frame where one looks after it.</summary>
    private static (nuint Root, nuint Parent)? Parent(nint display, nuint window)
    {
        nuint root,
            parent;
        nuint* children;
        uint count;
        if (QueryTree(display, window, &root, &parent, &children, &count) == 0)
            return null;
        if (children is not null)
            _ = Free(children);
        return (root, parent);
    }

    /// <summary>The window that a property of type WINDOW on <paramref name="window"/> names, or none.</summary>
    private static nuint WindowNamedBy(nint display, nuint window, nuint property)
    {
        const nuint windowType = 33;
        nuint type,
            items,
            after;
        int format;
        byte* value;
        if (
            GetWindowProperty(display, window, property, 0, 1, 0, windowType, &type, &format, &items, &after, &value)
            != 0
        )
            return 0;
        var named = type == windowType && format == 32 && items == 1 && value is not null ? *(nuint*)value : 0;
        if (value is not null)
            _ = Free(value);
        return named;
    }

    /// <summary>
    /// An exception that leaves a callback of Xlib's ends the process, the very thing that the handler is there to stop:
    /// whatever its work meets, such as a log on a full disk, stays inside.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, ErrorEvent* error)
    {
        try
        {
            Answer(display, *error);
        }
        catch (Exception)
        {
            // The error is told the next time that it comes, if the line can be written then.
        }
        return 0;
    }

    private static void Answer(nint display, ErrorEvent error)
    {
        if (expected > 0)
            return;
        // A window of the game's that the server no longer knows is gone; whatever else is refused about it is expected.
        if (watched != 0 && error.ResourceId == watched)
        {
            if (error.ErrorCode is BadWindow or BadDrawable)
                gone = true;
            if (gone)
                return;
        }
        var kind = (error.RequestCode, error.ErrorCode);
        lock (Told)
        {
            if (Told.Contains(kind))
                return;
        }
        var text = stackalloc byte[256];
        _ = GetErrorText(display, error.ErrorCode, text, 256);
        var name = Marshal.PtrToStringUTF8((nint)text) is { Length: > 0 } known ? known : $"error {error.ErrorCode}";
        Tell(
            $"The display refused a request of the game's ({name}, request {error.RequestCode}, resource 0x{error.ResourceId:x}), and the game plays on."
        );
        lock (Told)
            Told.Add(kind);
    }

    /// <summary>Sees each of the display's events before SDL does, and lets SDL have it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static byte OnEvent(nint userData, DestroyEvent* next)
    {
        // Only fields are read, which nothing can make throw.
        if (next->Type == DestroyNotify && watched != 0 && next->Window == watched)
            gone = true;
        return 1;
    }

    /// <summary>Xlib's description of an error, as it hands it to the handler.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    /// <summary>The start of each of Xlib's events, which is all of one that tells of a window's end.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct DestroyEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Event;
        public nuint Window;
    }

    [LibraryImport("SDL3", EntryPoint = "SDL_SetX11EventHook")]
    private static partial void SetEventHook(delegate* unmanaged[Cdecl]<nint, DestroyEvent*, byte> hook, nint userData);

    [LibraryImport(Library, EntryPoint = "XSetErrorHandler")]
    private static partial nint SetErrorHandler(delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> handler);

    [LibraryImport(Library, EntryPoint = "XGetErrorText")]
    private static partial int GetErrorText(nint display, int code, byte* buffer, int length);

    [LibraryImport(Library, EntryPoint = "XInternAtom", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint InternAtom(
        nint display,
        string name,
        [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists
    );

    [LibraryImport(Library, EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(nint display);

    [LibraryImport(Library, EntryPoint = "XRootWindow")]
    private static partial nuint RootWindow(nint display, int screen);

    [LibraryImport(Library, EntryPoint = "XGetWindowProperty")]
    private static partial int GetWindowProperty(
        nint display,
        nuint window,
        nuint property,
        nint offset,
        nint length,
        int delete,
        nuint requestedType,
        nuint* type,
        int* format,
        nuint* items,
        nuint* bytesAfter,
        byte** value
    );

    [LibraryImport(Library, EntryPoint = "XQueryTree")]
    private static partial int QueryTree(
        nint display,
        nuint window,
        nuint* root,
        nuint* parent,
        nuint** children,
        uint* count
    );

    [LibraryImport(Library, EntryPoint = "XWithdrawWindow")]
    private static partial int WithdrawWindow(nint display, nuint window, int screen);

    [LibraryImport(Library, EntryPoint = "XSync")]
    private static partial int Sync(nint display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport(Library, EntryPoint = "XFree")]
    private static partial int Free(void* data);
}
