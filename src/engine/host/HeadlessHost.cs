using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.ExceptionServices;

namespace Pellum.Engine;

/// <summary>Runs the real game with no window: a manual clock, inline jobs, scripted input and a data folder of its own.</summary>
public class HeadlessHost : GameHost
{
    private static readonly DateTimeOffset FirstMorning = new(2030, 1, 1, 9, 0, 0, TimeSpan.Zero);

    private readonly ConcurrentQueue<LogEntry> logged = new();
    private readonly ConcurrentQueue<Exception> unreported = new();
    private readonly bool ownsDataFolder;

    /// <param name="dataFolder">A folder that outlives the host, to play a restart; by default a temporary one.</param>
    /// <param name="now">The date to start at.</param>
    /// <param name="inlineJobs">False runs jobs on worker threads, as the window does.</param>
    /// <param name="arguments">The command line that the game sees.</param>
    /// <param name="contentFolder">The game's content, by default the shipped content.</param>
    public HeadlessHost(
        string? dataFolder = null,
        DateTimeOffset? now = null,
        bool inlineJobs = true,
        string[]? arguments = null,
        string? contentFolder = null
    )
        : base(
            new HostOptions
            {
                DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("pellum-").FullName,
                ContentFolder = contentFolder ?? Paths.ShippedContent,
                Clock = new ManualClock(now ?? FirstMorning),
                InlineJobs = inlineJobs,
                Arguments = arguments ?? [],
            }
        )
    {
        ownsDataFolder = dataFolder is null;
        Screen.Resize(Screen.ReferenceWidth, Screen.ReferenceHeight);
        ViewRandom.Seed(1);
        Log.Written += Record;
    }

    public ManualClock Clock => (ManualClock)Options.Clock;

    /// <summary>The length of the frames that the stepping helpers run.</summary>
    public float FrameSeconds { get; set; } = 1f / 60f;

    /// <summary>Whether a step rethrows an exception that was logged, so that no test passes over one.</summary>
    public bool ThrowOnLoggedException { get; set; } = true;

    public IReadOnlyCollection<LogEntry> Logged => logged;
    public IEnumerable<LogEntry> Errors => logged.Where(entry => entry.Level >= LogLevel.Error);
    public List<string> OpenedUrls { get; } = [];

    public override void OpenUrl(string url) => OpenedUrls.Add(url);

    public override void Step(float seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        base.Step(seconds);
        RethrowLoggedException();
    }

    public void Step() => Step(FrameSeconds);

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Step();
    }

    public void StepFor(float seconds) => StepFrames((int)MathF.Ceiling(seconds / FrameSeconds - 0.001f));

    /// <summary>Steps until a condition holds, and throws if that takes more game time than allowed.</summary>
    public void StepUntil(Func<bool> condition, float timeoutSeconds = 60f)
    {
        var deadline = Time.UnscaledElapsed + timeoutSeconds;
        while (!condition())
        {
            if (Time.UnscaledElapsed > deadline)
                throw new TimeoutException(
                    FormattableString.Invariant($"Still waiting after {timeoutSeconds} s of game time.")
                );
            Step();
        }
    }

    /// <summary>Steps until a task has ended, and throws its fault.</summary>
    public void Await(Task task, float timeoutSeconds = 60f)
    {
        StepUntil(() => task.IsCompleted, timeoutSeconds);
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, float)"/>
    public T Await<T>(Task<T> task, float timeoutSeconds = 60f)
    {
        Await((Task)task, timeoutSeconds);
        return task.Result;
    }

    public void MovePointer(Vector2 position) => Send(new InputEvent(InputEventKind.PointerMove, position));

    public void Press(Vector2 position) => Send(new InputEvent(InputEventKind.PointerDown, position));

    public void Release(Vector2 position) => Send(new InputEvent(InputEventKind.PointerUp, position));

    public void Scroll(Vector2 notches) => Send(new InputEvent(InputEventKind.Wheel, notches));

    public void Type(string text) => Send(new InputEvent(InputEventKind.Text, Text: text));

    public void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Press(from);
        for (var i = 1; i <= frames; i++)
            MovePointer(Vector2.Lerp(from, to, (float)i / frames));
        Release(to);
    }

    public void PressKey(Key key)
    {
        Send(new InputEvent(InputEventKind.KeyDown, Key: key));
        Send(new InputEvent(InputEventKind.KeyUp, Key: key));
    }

    protected void RethrowLoggedException()
    {
        if (unreported.TryDequeue(out var exception))
            ExceptionDispatchInfo.Throw(exception);
    }

    protected override void OnShutDown()
    {
        Log.Written -= Record;
        if (ownsDataFolder && Directory.Exists(Options.DataFolder))
            Directory.Delete(Options.DataFolder, recursive: true);
    }

    private void Send(InputEvent input)
    {
        Input.Post(input);
        Step();
    }

    private void Record(LogEntry entry)
    {
        logged.Enqueue(entry);
        if (ThrowOnLoggedException && entry.Exception is { } exception)
            unreported.Enqueue(exception);
    }
}
