using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using static SDL.SDL3;

namespace Pellum.Desktop;

/// <summary>Runs the game in a window until it is closed.</summary>
public sealed class DesktopHost : GameHost
{
    private const int MinimisedNapMilliseconds = 250;

    private readonly SdlWindow window;
    private readonly RenderPipeline pipeline;
    private readonly InputFeed input;
    private readonly FramePacer pacer = new();
    private readonly PictureGovernor governor;
    private readonly PictureLines pictureLines;
    private readonly SdlSpeaker speaker;
    private readonly GlFrameTimer gpuTimer;
    private readonly RenderTexture surround = new("Surround", default);

    /// <summary>Where the window shows the processor's pixels rather than OpenGL's.</summary>
    private readonly PixelPresenter? presenter;

    /// <summary>Where the processor draws, what keeps it to a few cores.</summary>
    private readonly DrawingCores? drawingCores;

    /// <summary>The window's pixels that the surround was last put on, which a resize replaces.</summary>
    private nint surroundShown;

    /// <summary>The player's data folder, which a launch meanwhile waits for while this game is ending.</summary>
    private readonly DataFolderLease lease;

    private DesktopHost(SdlWindow window, string[] arguments, DataFolderLease data, string? placementDamage)
        : base(
            new HostOptions
            {
                Arguments = arguments,
                DataFolder = data.Folder,
                DataFolderRefusal = data.Refusal,
            }
        )
    {
        this.window = window;
        lease = data;
        Log.Written += Print;
        foreach (var note in data.HoldWarnings)
            Log.Warning(note);
        if (data.Warning is { } warning)
            Log.Warning(warning);
        else if (!Directory.Exists(Path.GetTempPath()))
            Log.Warning($"The temporary folder {Path.GetTempPath()} does not exist, so the game does without it.");
        if (placementDamage is not null)
            Log.Warning(placementDamage);
        input = new InputFeed(window, this);
        speaker = new SdlSpeaker();
        gpuTimer = new GlFrameTimer(window.Device.Gl);
        Machine = SdlMachine.Describe(window);
        if (Machine.DrawsInSoftware && window.ShowPixels())
        {
            presenter = new PixelPresenter();
            Machine = Machine with { WindowSmoothsMarkedEdges = true };
        }
        governor = new PictureGovernor(halvesThePace: Machine.DrawsInSoftware);
        pictureLines = new PictureLines(governor, line => Console.Error.WriteLine(line));
        if (Machine.DrawsInSoftware)
        {
            governor.StartAtTheFloor(window.PictureArea.Height);
            window.PictureScale = governor.Scale;
            drawingCores = DrawingCores.Watch();
        }
        pipeline = new RenderPipeline(window.Device);
        window.SetIcon(WindowDressing.PaintIcon(pipeline));
        FitPicture();
    }

    public override string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Opens the window, lets <paramref name="start"/> set the first scene up, and returns the exit code.</summary>
    public static int Run(string[] arguments, Action start)
    {
        if (UnderWine.RunAgain() is { } exitCode)
            return exitCode;
        RuntimeDiagnostics.TurnOff();
        // The lease comes first: a second game on the folder ends before it has touched anything there, its log too.
        if (Lease() is not { } data)
            return 1;
        using (data)
        {
            using var log = TerminalLog.Open(Paths.UserData, data.IsHeld);
            if (UnderWine.Note is { } note)
                Console.Error.WriteLine(note);
            using var profile = LaunchProfile.Start(data);
            try
            {
                using var host = Open(arguments, data);
                log?.TellWarning();
                using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, host.QuitInOrder);
                using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, host.QuitInOrder);
                start();
                host.Loop();
                host.Dispose();
                return host.ExitCode ?? 0;
            }
            catch (DisplayException failure)
            {
                Console.Error.WriteLine(failure.Line);
                TellOfFailure(failure.Message);
                return 1;
            }
        }
    }

    /// <summary>The player's data folder for this run, or null if another game plays on it, which the player is told.</summary>
    private static DataFolderLease? Lease()
    {
        try
        {
            return new DataFolderLease(Paths.UserData);
        }
        catch (DataFolderInUseException taken)
        {
            // Started from a desktop icon, a second game has no terminal to say so in, so it says so in a box.
            var advice = $"One game at a time can play on {taken.Folder}: play on in its window, or close it first.";
            Console.Error.WriteLine($"{taken.Message} Play on in its window, or close it first.");
            Tell(SDL_MESSAGEBOX_INFORMATION, $"Pellum is already running.\n\n{advice}");
            return null;
        }
    }

    /// <summary>
    /// Where nobody reads the terminal, a player who opens the game and sees no window is told why in a box of the
    /// system's own; the log has the same line.
    /// </summary>
    private static void TellOfFailure(string reason)
    {
        if (TerminalLog.IsUnread)
            Tell(SDL_MESSAGEBOX_ERROR, $"Pellum could not start.\n\n{reason}");
    }

    /// <summary>Waits for the player to close the box. Where there is no display to show it on, it returns at once.</summary>
    private static unsafe void Tell(uint kind, string message) =>
        SDL_ShowSimpleMessageBox((SDL.SDL_MessageBoxFlags)kind, Application.ProductName, message, null);

    /// <summary>A fault in opening the window is a start-up that fails, which the player is told of like the others.</summary>
    private static DesktopHost Open(string[] arguments, DataFolderLease data)
    {
        try
        {
            var placement = WindowPlacement.Load(data.Folder, out var damage);
            return new DesktopHost(SdlWindow.Open(placement), arguments, data, damage);
        }
        catch (Exception failure) when (failure is not DisplayException)
        {
            throw new DisplayException($"Pellum could not open its window: {failure.Message}", failure.ToString());
        }
    }

    /// <summary>Where a point of the picture, in pixels with y up, lies in the window's own coordinates, which run down.</summary>
    public Vector2 ToWindow(Vector2 picturePoint) => window.ToWindow(picturePoint);

    public override void OpenUrl(string url)
    {
        if (!SDL_OpenURL(url))
            Log.Warning($"Could not open {url}: {SDL_GetError()}");
    }

    /// <summary>
    /// A launch from now on waits for this game to end, rather than find it running: marked as the close arrives, before
    /// the frame that takes it in is over, however long that is on a busy machine.
    /// </summary>
    protected override void OnQuitRequested() => lease.MarkEnding();

    protected override void OnShutDown()
    {
        // A move or a resize just before the way out may still wait in the queue; the window's place is read after it.
        SDL_PumpEvents();
        window.Placement.Save(Options.DataFolder);
        Log.Written -= Print;
        speaker.Dispose();
        pipeline.Dispose();
        window.Dispose();
    }

    private static void Print(LogEntry entry)
    {
        if (entry.Level > LogLevel.Info || Application.IsDevelopmentBuild || NoRoom.IsToldAsInformation(entry))
            Console.Error.WriteLine(entry);
    }

    private void QuitInOrder(PosixSignalContext signal)
    {
        // A second signal is let through, in case the game hangs.
        signal.Cancel = ExitCode is null;
        RequestQuit();
    }

    private void Loop()
    {
        window.Show();
        pacer.NextFrame();
        while (ExitCode is null)
        {
            var seconds = pacer.NextFrame();
            input.Pump();
            // Whatever the system handed the game is now taken in: a close among it has marked the game ending.
            lease.Answer();
            SetPaused(window.IsPutAway);
            speaker.SetPaused(IsPaused);
            if (IsPaused)
                InputFeed.WaitForEvent(MinimisedNapMilliseconds);
            else
                RunFrame(seconds);
        }
    }

    private void RunFrame(float seconds)
    {
        var lap = Stopwatch.GetTimestamp();
        FitPicture();
        Step(seconds);
        var update = Lap(ref lap);

        gpuTimer.Begin();
        pipeline.Render();
        var submit = Lap(ref lap);
        Present();
        gpuTimer.End();

        var displayRate = WaitForDisplay();
        var display = Lap(ref lap);
        LastFrame = new FrameTiming(
            update,
            submit,
            DeviceTime(Machine.DrawsInSoftware, gpuTimer.Milliseconds, display),
            Idle: display
        );

        var change = governor.Observe(
            MathF.Max(LastFrame.Cpu, LastFrame.Gpu),
            1000f / displayRate,
            window.PictureArea.Height,
            seconds * 1000f,
            drawingCores?.Lap() ?? 0f
        );
        if (change is PictureChange.Shrunk or PictureChange.Grown)
            window.PictureScale = governor.Scale;
        var framesPerSecond = displayRate / governor.Pace;
        pictureLines.After(change, window.Area, framesPerSecond, seconds * 1000f);
        // Only the player's window, and only after loading: what is drawn off screen, for the frame bench and the tests, is
        // drawn as the driver chooses.
        drawingCores?.AfterFrame(PlayChecks.FirstScreenStands);
        pacer.SleepOff(framesPerSecond);
    }

    /// <summary>
    /// A device that draws in software does its work while the picture is handed to the display, which its timer never
    /// sees; a graphics chip may spend the same wait on the display's refresh, which is not its work.
    /// </summary>
    internal static float DeviceTime(bool drawsInSoftware, float timed, float handingOver) =>
        drawsInSoftware ? MathF.Max(timed, handingOver) : timed;

    private static float Lap(ref long since) =>
        (float)Stopwatch.GetElapsedTime(since, since = Stopwatch.GetTimestamp()).TotalMilliseconds;

    /// <summary>Returns the frame rate that the game and the display call for.</summary>
    private float WaitForDisplay()
    {
        var refreshes = Math.Max(Graphics.Quality.VSyncCount, 1);
        window.Swap(refreshes);
        var displayRate = window.RefreshRate / refreshes;
        return Time.TargetFrameRate > 0 ? Math.Min(Time.TargetFrameRate, displayRate) : displayRate;
    }

    private void FitPicture()
    {
        var (width, height) = window.PictureSize;
        Screen.Resize(width, height);
    }

    private void Present()
    {
        if (presenter is not null)
        {
            PresentPixels(presenter);
            return;
        }

        var (area, picture) = (window.Area, window.PictureArea);
        if (area != picture)
        {
            if (surround.Area != area)
                RepaintSurround(area, picture);
            window.Device.CopyToWindow(pipeline.TargetOf(surround), area);
        }
        window.Device.CopyToWindow(pipeline.TargetOf(pipeline.Picture), window.PictureSize, picture);
    }

    private void PresentPixels(PixelPresenter presenter)
    {
        if (!window.TryGetPixels(out var pixels))
            return;

        // The window's pixels may still be of the size before a resize; the picture fits what they are.
        var area = new PixelRect(0, 0, pixels.Width, pixels.Height);
        var picture = SdlWindow.PictureWithin(area);
        if (picture != window.PictureArea)
            return;

        if (area != picture && (surround.Area != area || surroundShown != pixels.Address))
        {
            if (surround.Area != area)
                RepaintSurround(area, picture);
            presenter.Show(pipeline.TargetOf(surround), area, pixels.Within(area));
            surroundShown = pixels.Address;
        }
        presenter.ShowSmoothed(
            pipeline.TargetOf(pipeline.Picture),
            (pipeline.Picture.Width, pipeline.Picture.Height),
            pixels.Within(picture)
        );
    }

    private void RepaintSurround(PixelRect area, PixelRect picture)
    {
        surround.Descriptor = new RenderTextureDescriptor(area.Width, area.Height);
        pipeline.Paint(surround, painter => WindowDressing.PaintSurround(painter, area, picture));
    }
}
