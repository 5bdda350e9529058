/*
 * Checks the timing and error handling of safe routines, and the handing of work from another
 * thread to the main one. Routines run on the shared StaticBehaviourHub and advance only when the
 * host is stepped. Parent waits for a child routine and reports when it resumes.
 */
using System.Collections;
using Pellum.Engine;

namespace Pellum.App.Tests;

public sealed class SafeRoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ANestedRoutineStartsAtOnceAndEachEndCostsAFrame()
    {
        var start = Time.FrameCount;
        void Note(string what) => log.Add($"{what} {Time.FrameCount - start}");
        IEnumerator Child()
        {
            Note("child");
            yield return null;
            yield return null;
        }

        StaticBehaviourHub.GetInstance().StartSafeRoutine(Parent(Child(), () => Note("parent")), _ => Note("done"));
        host.StepFrames(6);

        // The child starts in frame 0 and its two pauses end it in frame 2. The parent resumes in
        // frame 3, and its own end is reported in frame 4.
        Assert.Equal(["child 0", "parent 3", "done 4"], log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANestedFailureGoesToTheCallbackAndTheParentNeverResumes(bool inATask)
    {
        IEnumerator Child()
        {
            // With true, the failed task carries "burnt" and the line below is never reached. With
            // false, the child pauses for a frame and then throws "burnt" itself.
            yield return inATask ? Task.FromException(new IOException("burnt")) : null;
            throw new IOException(inATask ? "unreached" : "burnt");
        }

        StaticBehaviourHub
            .GetInstance()
            .StartSafeRoutine(Parent(Child(), () => log.Add("parent")), error => log.Add(error!.Message));
        host.StepFrames(4);

        Assert.Equal(["burnt"], log);
    }

    [Fact]
    public void WhatAnotherThreadQueuesRunsInTheNextFrame()
    {
        Dispatcher.Initialize();
        var worker = new Thread(() =>
            Dispatcher.Instance.Invoke(() =>
                Dispatcher.Instance.Invoke(() => log.Add($"{Environment.CurrentManagedThreadId}"))
            )
        );
        worker.Start();
        // Joining first makes sure the action is already queued, so the empty log shows waiting
        // and not a race.
        worker.Join();
        Assert.Empty(log);

        host.Step();

        Assert.Equal([$"{Environment.CurrentManagedThreadId}"], log);
    }

    private static IEnumerator Parent(IEnumerator child, Action onResumed)
    {
        yield return child;
        onResumed();
    }
}
