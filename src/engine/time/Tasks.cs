namespace Pellum.Engine;

/// <summary>Waits for asynchronous methods, on the engine's clock and on the main thread.</summary>
public static class Tasks
{
    public static Task NextFrame(CancellationToken cancellation = default)
    {
        var frame = Time.FrameCount;
        return Until(() => Time.FrameCount > frame, cancellation);
    }

    /// <summary>Waits whatever the time scale; always at least until the next frame.</summary>
    public static Task Delay(float seconds, CancellationToken cancellation = default)
    {
        var (frame, due) = (Time.FrameCount, Time.UnscaledElapsed + seconds);
        return Until(() => Time.FrameCount > frame && Time.UnscaledElapsed >= due, cancellation);
    }

    /// <inheritdoc cref="Delay(float, CancellationToken)"/>
    public static Task Delay(TimeSpan span, CancellationToken cancellation = default) =>
        Delay((float)span.TotalSeconds, cancellation);

    public static Task ScaledDelay(float seconds, CancellationToken cancellation = default)
    {
        var (frame, due) = (Time.FrameCount, Time.Elapsed + seconds);
        return Until(() => Time.FrameCount > frame && Time.Elapsed >= due, cancellation);
    }

    /// <summary>Tests the condition at once, and then every frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        condition() ? Task.CompletedTask : GameHost.Current.MainThread.WaitFor(condition, cancellation);

    public static Task AsTask(this IWait wait) => Until(() => wait.IsDone);

    /// <summary>Lets a task run on its own. Its fault is logged at once; being cancelled is no fault.</summary>
    public static void Forget(this Task task) =>
        task.ContinueWith(
            static failed => Log.Exception(failed.Exception!.GetBaseException()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default
        );
}
