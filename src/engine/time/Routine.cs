/*
 * Runs an enumerator as a coroutine, keeping nested enumerators on a stack so that the innermost
 * one is stepped. Run advances until a yielded value has to be waited for; Poll later tests that
 * wait and calls Run again once it is over. An exception from the body or from a wait ends the
 * routine and is logged.
 */
using System.Collections;

namespace Pellum.Engine;

/// <summary>A running routine. Yield it to wait for its end.</summary>
public sealed class Routine : IWait
{
    private readonly Stack<IEnumerator> stack = new();
    private readonly Component host;
    /// <summary>
    /// The host's number at the start; once the host's differs, the routine counts as done.
    /// </summary>
    private readonly int generation;
    private object? awaited;
    private double deadline;
    private int suspendedFrame;
    private bool ended;

    internal Routine(Component host, IEnumerator body)
    {
        this.host = host;
        generation = host.RoutineGeneration;
        stack.Push(body);
    }

    /// <summary>True once it has finished, failed or been stopped.</summary>
    public bool IsDone => ended || host.RoutineGeneration != generation;

    private bool WaitIsOver =>
        awaited switch
        {
            IWait wait => wait.IsDone,
            Task task => task.IsCompleted,
            Wait.Duration duration => Time.FrameCount > suspendedFrame && duration.Now >= deadline,
            _ => Time.FrameCount > suspendedFrame,
        };

    public void Stop() => ended = true;

    /// <summary>Runs to the next wait that is not already over.</summary>
    internal void Run()
    {
        try
        {
            while (!IsDone && Advance()) { }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void Poll(bool endOfFrame)
    {
        // A routine waiting for EndOfFrame resumes only in the end-of-frame pass, which skips
        // WaitIsOver because the frame count may not have moved yet.
        if (IsDone || endOfFrame != (awaited == Wait.EndOfFrame))
            return;
        try
        {
            if (endOfFrame || WaitIsOver)
                Run();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>Takes one step, and says whether another can follow at once.</summary>
    private bool Advance()
    {
        // Rethrows the task's own exception, which Run logs. A cancelled task is not faulted, so
        // the body goes on.
        if (awaited is Task { IsFaulted: true } failed)
            failed.GetAwaiter().GetResult();

        awaited = null;
        var body = stack.Peek();
        if (!body.MoveNext())
        {
            // The enclosing enumerator goes on in the same frame.
            stack.Pop();
            ended |= stack.Count == 0;
            return true;
        }
        if (body.Current is IEnumerator nested)
        {
            stack.Push(nested);
            return true;
        }

        awaited = body.Current;
        suspendedFrame = Time.FrameCount;
        if (awaited is Wait.Duration duration)
            deadline = duration.Now + duration.Length;
        return WaitIsOver;
    }

    private void Fail(Exception exception)
    {
        ended = true;
        Log.Exception(exception);
    }
}
