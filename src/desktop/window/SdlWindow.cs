using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Pellum.Desktop;

/// <summary>A window with its OpenGL context, shown to the player or kept off screen.</summary>
internal sealed unsafe class SdlWindow : IDisposable
{
    private const float ShareOfDisplayHeight = 0.9f;
    private const int SmallestHeight = 480;
    private const float UsualRefreshRate = 60;
    private const string OffscreenDriver = "offscreen";
    private const SDL_WindowFlags OutOfSight =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;
    private int swapInterval;

    /// <summary>The window's place before it filled the screen, which is what the next launch gets back.</summary>
    private WindowPlacement? windowed;

    /// <summary>Where no window manager answers a request for the whole screen, the window fills its display itself.</summary>
    private bool filledByHand;

    private SdlWindow(int height, SDL_WindowFlags flags)
    {
        DriverHeap.ReturnLargeBlocks();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_FLAGS,
            (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        flags |= SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        handle = SDL_CreateWindow(Application.ProductName, WidthFor(height), height, flags);
        context = handle is null ? null : SDL_GL_CreateContext(handle);
        if (context is null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new DisplayException(
                "Pellum needs OpenGL 3.3, which this machine does not offer. A newer graphics driver may offer it.",
                reason
            );
        }

        Device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public GlDevice Device { get; }

    /// <summary>The whole window in real pixels.</summary>
    public PixelRect Area
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new PixelRect(0, 0, Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>The largest 9:16 rectangle in the middle of the window.</summary>
    public PixelRect PictureArea => PictureWithin(Area);

    /// <summary>Of the picture area's width and height, the share that the picture is drawn at before it is scaled up.</summary>
    public float PictureScale { get; set; } = 1f;

    /// <summary>The size in pixels that the picture is drawn at.</summary>
    public (int Width, int Height) PictureSize => ScaledSize(PictureArea, PictureScale);

    /// <summary>Some systems never say that a window is minimised, only that nothing of it shows.</summary>
    public bool IsPutAway => (SDL_GetWindowFlags(handle) & OutOfSight) != 0;

    /// <summary>Whether another program ended the window, which then takes no more requests.</summary>
    public bool IsGone => XDisplay.IsGone;

    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle));
            return mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate;
        }
    }

    public bool IsFullScreen =>
        filledByHand || (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>Where the window stands now, or stood before it filled the screen.</summary>
    public WindowPlacement Placement
    {
        get
        {
            if (IsFullScreen && windowed is not null)
                return windowed with { FullScreen = true };
            int x,
                y,
                width,
                height;
            SDL_GetWindowPosition(handle, &x, &y);
            SDL_GetWindowSize(handle, &width, &height);
            return new WindowPlacement(x, y, width, height, IsFullScreen);
        }
    }

    /// <summary>
    /// Makes a portrait window that fits the display, or the one that the player left last time. It stays hidden until
    /// <see cref="Show"/>.
    /// </summary>
    public static SdlWindow Open(WindowPlacement? remembered = null)
    {
        SDL_SetAppMetadata(Application.ProductName, Application.Version, "pellum");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Probing for a Wayland session that is not there makes its library print an error of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "x11", SDL_HintPriority.SDL_HINT_DEFAULT);

        // Left to choose, SDL falls back on a driver that shows nothing.
        if (
            !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            || SDL_GetCurrentVideoDriver() is OffscreenDriver or "dummy"
        )
            throw new DisplayException("Pellum needs a display to open its window on, and found none.");
        XDisplay.KeepErrorsFromEndingTheGame();

        SDL_Rect display;
        var room = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &display) ? display.h : 0;
        var height = Math.Max(SmallestHeight, (int)(room * ShareOfDisplayHeight) / 16 * 16);
        var window = new SdlWindow(
            height,
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        );
        SDL_SetWindowMinimumSize(window.handle, WidthFor(SmallestHeight), SmallestHeight);
        if (remembered is not null)
            window.PutBack(remembered);
        SDL_StartTextInput(window.handle);
        XDisplay.Watch(window.handle);
        return window;
    }

    /// <summary>A context that needs no display where the system allows that, and a hidden window's elsewhere.</summary>
    public static SdlWindow OpenOffscreen()
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, OffscreenDriver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        return SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)
            ? new SdlWindow(SmallestHeight, 0)
            : throw new DisplayException("There is no way to draw off screen.", SDL_GetError());
    }

    public static (int Width, int Height) ScaledSize(PixelRect area, float scale) =>
        (Math.Max((int)(area.Width * scale), 1), Math.Max((int)(area.Height * scale), 1));

    public static PixelRect PictureWithin(PixelRect window)
    {
        var (width, height) =
            WidthFor(window.Height) <= window.Width
                ? (WidthFor(window.Height), window.Height)
                : (window.Width, window.Width * Screen.ReferenceHeight / Screen.ReferenceWidth);
        return new PixelRect((window.Width - width) / 2, (window.Height - height) / 2, width, height);
    }

    /// <summary>From window coordinates, which run down and may be coarser than pixels, to picture pixels.</summary>
    public Vector2 ToPicture(float x, float y) =>
        ToPicture(Area, SDL_GetWindowPixelDensity(handle), new(x, y), ActualScale);

    /// <summary>The other way: where a point of the picture lies in window coordinates.</summary>
    public Vector2 ToWindow(Vector2 picturePoint) =>
        ToWindow(Area, SDL_GetWindowPixelDensity(handle), picturePoint, ActualScale);

    /// <param name="scale">Of the picture's own pixels to the window's, where it is drawn smaller and scaled up.</param>
    public static Vector2 ToPicture(PixelRect window, float density, Vector2 windowPoint, float scale = 1f)
    {
        var picture = PictureWithin(window);
        return new Vector2(windowPoint.X * density - picture.X, window.Height - windowPoint.Y * density - picture.Y)
            * scale;
    }

    public static Vector2 ToWindow(PixelRect window, float density, Vector2 picturePoint, float scale = 1f)
    {
        var picture = PictureWithin(window);
        var point = picturePoint / scale;
        return new Vector2(picture.X + point.X, window.Height - picture.Y - point.Y) / density;
    }

    public void SetIcon(Snapshot icon)
    {
        fixed (byte* pixels = icon.ToTopDownBytes())
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width,
                icon.Height,
                SDL_PIXELFORMAT_RGBA32,
                (nint)pixels,
                icon.Width * sizeof(Color32)
            );
            SDL_SetWindowIcon(handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Show() => SDL_ShowWindow(handle);

    /// <summary>Between a window and the whole screen; the picture keeps its shape either way.</summary>
    public void ToggleFullScreen()
    {
        var goingFull = !IsFullScreen;
        if (goingFull)
            windowed = Placement;
        FillTheScreen(goingFull);
    }

    private void FillTheScreen(bool full)
    {
        if (full ? !XDisplay.HasWindowManager(handle) : filledByHand)
            FillByHand(full);
        else if (!SDL_SetWindowFullscreen(handle, full))
            Log.Warning($"Could not switch {(full ? "to" : "from")} full screen: {SDL_GetError()}");
    }

    /// <summary>Without a window manager, the window takes its display's whole area, and its own place back after.</summary>
    private void FillByHand(bool full)
    {
        SDL_Rect area;
        if (!full)
        {
            if (windowed is { } place)
            {
                SDL_SetWindowSize(handle, place.Width, place.Height);
                SDL_SetWindowPosition(handle, place.X, place.Y);
            }
        }
        else if (SDL_GetDisplayBounds(SDL_GetDisplayForWindow(handle), &area))
        {
            SDL_SetWindowPosition(handle, area.x, area.y);
            SDL_SetWindowSize(handle, area.w, area.h);
        }
        else
        {
            Log.Warning($"Could not fill the screen: {SDL_GetError()}");
            return;
        }
        filledByHand = full;
    }

    /// <summary>Whether the window shows pixels put on it by the processor, rather than what OpenGL drew.</summary>
    public bool ShowsPixels { get; private set; }

    /// <summary>
    /// Has the window show pixels put on it by the processor from now on, if the system can: where the processor draws
    /// anyway, that spares the driver a pass over every pixel of the window. Its OpenGL context then draws only off
    /// screen, and is never swapped.
    /// </summary>
    public bool ShowPixels()
    {
        // The system's own surface, not one that a renderer would copy onto the screen through the driver again.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        ShowsPixels = TryGetPixels(out _);
        return ShowsPixels;
    }

    /// <summary>The window's pixels for this frame, which are new after a resize; false while the system has none.</summary>
    public bool TryGetPixels(out WindowPixels pixels)
    {
        var surface = SDL_GetWindowSurface(handle);
        pixels = default;
        if (surface is null || surface->pitch < surface->w * 4)
            return false;

        bool? swapsRedAndBlue = surface->format switch
        {
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => true,
            SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => false,
            _ => null,
        };
        if (swapsRedAndBlue is not { } swaps)
            return false;

        pixels = new WindowPixels((nint)surface->pixels, surface->pitch, surface->w, surface->h, swaps);
        return true;
    }

    public void Swap(int refreshesPerFrame)
    {
        if (ShowsPixels)
        {
            SDL_UpdateWindowSurface(handle);
            return;
        }

        if (swapInterval != refreshesPerFrame)
            SDL_GL_SetSwapInterval(swapInterval = refreshesPerFrame);

        Device.ReleaseTarget();
        SDL_GL_SwapWindow(handle);
    }

    public void Dispose()
    {
        XDisplay.LetGo(handle);
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (handle is not null)
            SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    /// <summary>A place on a display that is no longer there is forgotten, and a size that no longer fits shrinks.</summary>
    private void PutBack(WindowPlacement placement)
    {
        var wanted = new SDL_Rect
        {
            x = placement.X,
            y = placement.Y,
            w = placement.Width,
            h = placement.Height,
        };
        var display = SDL_GetDisplayForRect(&wanted);
        SDL_Rect room;
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &room))
        {
            display = SDL_GetPrimaryDisplay();
            if (!SDL_GetDisplayUsableBounds(display, &room))
                return;
            (wanted.x, wanted.y) = (room.x + (room.w - wanted.w) / 2, room.y + (room.h - wanted.h) / 2);
        }
        (wanted.w, wanted.h) = (
            Math.Clamp(wanted.w, WidthFor(SmallestHeight), Math.Max(room.w, WidthFor(SmallestHeight))),
            Math.Clamp(wanted.h, SmallestHeight, Math.Max(room.h, SmallestHeight))
        );
        SDL_SetWindowSize(handle, wanted.w, wanted.h);
        SDL_SetWindowPosition(handle, wanted.x, wanted.y);
        windowed = new WindowPlacement(wanted.x, wanted.y, wanted.w, wanted.h, false);
        if (placement.FullScreen)
            FillTheScreen(true);
    }

    /// <summary>What the picture's pixels are to the window's, as rounded.</summary>
    private float ActualScale => (float)PictureSize.Height / PictureArea.Height;

    private static int WidthFor(int height) =>
        (int)MathF.Round((float)height * Screen.ReferenceWidth / Screen.ReferenceHeight);
}

/// <summary>A window's own pixels, rows from the top down, <paramref name="Pitch"/> bytes apart.</summary>
internal readonly record struct WindowPixels(nint Address, int Pitch, int Width, int Height, bool SwapsRedAndBlue)
{
    /// <summary>The part of the window that an area holds, in the device's terms, counted up from the bottom.</summary>
    public unsafe PictureFilter.Target Within(PixelRect area)
    {
        var top = Height - area.Y - area.Height;
        if (area.X < 0 || top < 0 || area.X + area.Width > Width || area.Y < 0 || area.Width <= 0 || area.Height <= 0)
            throw new ArgumentOutOfRangeException(nameof(area), area, $"The window's pixels are {Width} x {Height}.");
        var start = (byte*)Address + (long)top * Pitch + area.X * 4;
        var length = (area.Height - 1) * Pitch + area.Width * 4;
        return new PictureFilter.Target(new Span<byte>(start, length), Pitch, area.Width, area.Height, SwapsRedAndBlue);
    }
}
