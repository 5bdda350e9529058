namespace Pellum.Engine;

/// <summary>
/// Runs the game, a frame at a time. One host exists at once, and the static services (<see cref="Time"/>,
/// <see cref="Scenes"/>, <see cref="Input"/>...) speak for it. Disposing it is quitting.
/// </summary>
public abstract class GameHost : IDisposable
{
    private static GameHost? current;

    private readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

    protected GameHost(HostOptions options)
    {
        current?.Dispose();
        current = this;
        Options = options;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Time.Reset(options.Clock);
        Input.Reset();
        Assets.Reset();
        Preferences.Reset();
        NoRoom.Reset();
        FrameLoop.Reset();
        Scenes.Begin();
    }

    public static GameHost Current => current ?? throw new InvalidOperationException("No game host is running.");
    public static bool IsRunning => current is not null;

    /// <summary>Raised when the system says that memory is running out.</summary>
    public event Action? LowMemory;

    public HostOptions Options { get; }
    public Machine Machine { get; set; } = new();
    public FrameTiming LastFrame { get; set; }
    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }
    public bool IsShuttingDown { get; private set; }

    /// <summary>Null until something asks to quit.</summary>
    public int? ExitCode { get; private set; }

    public virtual string Clipboard { get; set; } = "";

    internal Scene PersistentScene { get; } = new Scene("Persistent").Awaken();
    internal ComponentCallbacks Callbacks { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal MainThreadContext MainThread { get; } = new();
    internal Graveyard Graveyard { get; } = new();

    public abstract void OpenUrl(string url);

    /// <summary>Runs one frame of the given length, up to but not including its drawing.</summary>
    public virtual void Step(float seconds)
    {
        SynchronizationContext.SetSynchronizationContext(MainThread);
        Time.BeginFrame(seconds);
        Input.BeginFrame();
        FrameLoop.Run(FramePhase.Input);
        Callbacks.RunPendingStarts();
        Time.RunFixedSteps(Callbacks.FixedUpdate);
        Callbacks.Update.Run();
        Routines.Step(endOfFrame: false);
        MainThread.Step();
        FrameLoop.Run(FramePhase.Animation);
        Callbacks.RunPendingStarts();
        Callbacks.LateUpdate.Run();
        Routines.Step(endOfFrame: true);
        Graveyard.DestroyDue();
        FrameLoop.Run(FramePhase.Layout);
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus != hasFocus)
            Broadcast(Callback.Focus, HasFocus = hasFocus);
    }

    /// <summary>Tells the game that it is put away (minimised) or back. Merely losing focus is no pause.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused != paused)
            Broadcast(Callback.Pause, IsPaused = paused);
    }

    public void WarnOfLowMemory() => Log.Guard(LowMemory);

    /// <summary>Asks the game to end once the frame is over. Any thread may ask, as a signal's handler does.</summary>
    public void RequestQuit(int exitCode = 0)
    {
        var isFirst = ExitCode is null;
        if (ExitCode is null or 0)
            ExitCode = exitCode;
        if (isFirst)
            OnQuitRequested();
    }

    public void Dispose()
    {
        if (IsShuttingDown)
            return;
        IsShuttingDown = true;
        GC.SuppressFinalize(this);
        try
        {
            Broadcast(Callback.Quit);
            Scenes.UnloadAll();
            PersistentScene.DestroyAll();
            Preferences.Save();
            FrameLoop.Reset();
        }
        finally
        {
            current = null;
            SynchronizationContext.SetSynchronizationContext(outerContext);
            OnShutDown();
        }
    }

    /// <summary>
    /// Tells the host, at once, that the game is to end, on the thread that asked: before the frame is over, and before
    /// <see cref="Dispose"/>. Two threads that ask together may both tell it.
    /// </summary>
    protected virtual void OnQuitRequested() { }

    /// <summary>Frees what the host itself owns, after the last object is gone.</summary>
    protected virtual void OnShutDown() { }

    private static void Broadcast(Callback callback, bool flag = false)
    {
        foreach (var component in Scenes.FindAllOfType<Component>())
            component.Invoke(callback, flag);
    }
}
