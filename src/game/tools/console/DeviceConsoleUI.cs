/*
 * Runs the developer console: it collects log entries, opens and closes the panel, and runs
 * commands that are typed or bound to a key. Entries written on the main thread go straight to the
 * log manager, and those from other threads wait in a queue that OnUpdate empties. Commands from
 * the command line and from shortcuts both pass through Run, so that a failing command ends up in
 * the log. Outside a development build OnCreate destroys the object before any of this is set up.
 */
using System.Collections.Concurrent;

namespace Pellum.Tools;

/// <summary>The developer console on screen. It opens on F1, and a release build has none.</summary>
public sealed class DeviceConsoleUI : Component
{
    public const string ObjectName = "OrvelConsole";

    private readonly ConcurrentQueue<LogEntry> logsFromThreads = new();
    /// <summary>
    /// Taken when the object is constructed, which must therefore happen on the main thread.
    /// </summary>
    private readonly int mainThreadId = System.Environment.CurrentManagedThreadId;

    /// <summary>Built when it is first opened.</summary>
    private ConsolePanel? panel;

    public event Action<bool>? OnChangeVisibility;

    public ConsoleOpener Opener { get; init; } = new();

    public int MaxLogsInDeviceConsole { get; init; } = 100;

    public bool IsConsoleVisible => panel?.IsActiveAndEnabled ?? false;

    public void Show() => SetVisible(true);

    public void Hide() => SetVisible(false);

    /// <summary>Runs a command line as if it had been typed.</summary>
    public void Execute(string commandLine) => Run(() => CMD.Instance.ExecuteCommand(commandLine));

    /// <summary>Calls a command. What it throws goes to the console's log, and a routine that it returns is run.</summary>
    public void Run(Func<object?> command)
    {
        try
        {
            // The catch covers the command's call and the start of its routine, not what the
            // routine throws in later frames.
            if (command() is IEnumerator routine)
                StartRoutine(routine);
        }
        catch (Exception failure)
        {
            CMD.Instance.LogInternalException(failure);
        }
    }

    protected override void OnCreate()
    {
        // Returns before the log is subscribed to. OnDestroy still unsubscribes, and removing a
        // handler that was never added does nothing.
        if (!Application.IsDevelopmentBuild)
        {
            Enabled = false;
            SceneObject.Destroy();
            return;
        }

        CMD.Instance.Init();
        CMD.Instance.Interpreter = new CommandLineInterpreter(CMD.Instance);
        CMD.Instance.ReplaceCommands(null, typeof(CMDDefaultCommands));
        Log.Written += OnLogMessageReceivedThreaded;
    }

    protected override void OnDestroy() => Log.Written -= OnLogMessageReceivedThreaded;

    protected override void OnUpdate()
    {
        // Comes first, so entries from other threads reach the log ahead of what this frame's
        // input causes.
        while (logsFromThreads.TryDequeue(out var entry))
            OnLogMessageReceived(entry);
        if (Opener.WasTriggered())
            SetVisible(!IsConsoleVisible);
        if (!UiInput.IsTyping)
            RunShortcuts();
    }

    private static void OnLogMessageReceived(LogEntry entry) =>
        CMD.Instance.LogManager.CreateEntry(entry.Level, entry.Message, stackTrace: entry.Exception?.StackTrace);

    /// <summary>
    /// Runs on whichever thread wrote the entry, so it may touch only the queue when that is not
    /// the main one.
    /// </summary>
    private void OnLogMessageReceivedThreaded(LogEntry entry)
    {
        if (System.Environment.CurrentManagedThreadId == mainThreadId)
            OnLogMessageReceived(entry);
        else
            logsFromThreads.Enqueue(entry);
    }

    private void RunShortcuts()
    {
        foreach (var input in Input.Events)
        {
            if (input.Kind == InputEventKind.KeyDown && Input.KeyWentDown(input.Key))
                RunShortcut(input.Key);
        }
    }

    private void RunShortcut(Key key)
    {
        // A key with no command bound to it gives null and is ignored.
        if (CMD.Instance.CommandsManager.CommandsByShortcut.GetValueOrDefault(key) is { } command)
            Run(() => CMD.Instance.ExectueCMDCommand(command, logResultsInTheConsole: true));
    }

    /// <summary>
    /// Hiding a console that was never opened returns early, so it neither builds the panel nor
    /// raises the event. Listeners hear only of real changes.
    /// </summary>
    private void SetVisible(bool visible)
    {
        if (visible == IsConsoleVisible)
            return;

        (panel ??= ConsolePanel.AddTo(this)).SceneObject.SetActive(visible);
        OnChangeVisibility?.Invoke(visible);
    }
}
