using System.Collections.Concurrent;

namespace Pellum.Engine;

/// <summary>Brings task continuations back to the main thread, at one point of the frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly List<Waiter> waiters = [];

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public Task WaitFor(Func<bool> condition, CancellationToken cancellation)
    {
        // The caller's await comes next, and must return here even if a test runner has put its own context in place.
        SetSynchronizationContext(this);
        var waiter = new Waiter(condition, cancellation);
        waiters.Add(waiter);
        return waiter.Task;
    }

    /// <summary>What is posted or awaited meanwhile runs in the next frame, so a yielding loop cannot hang this one.</summary>
    public void Step()
    {
        for (int i = 0, count = waiters.Count; i < count; i++)
            waiters[i].Poll();
        waiters.RemoveAll(static waiter => waiter.Task.IsCompleted);

        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (OperationCanceledException) { }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    private sealed class Waiter(Func<bool> condition, CancellationToken cancellation) : TaskCompletionSource
    {
        public void Poll()
        {
            try
            {
                if (cancellation.IsCancellationRequested)
                    SetCanceled(cancellation);
                else if (condition())
                    SetResult();
            }
            catch (Exception exception)
            {
                TrySetException(exception);
            }
        }
    }
}
