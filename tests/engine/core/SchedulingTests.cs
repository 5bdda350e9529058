/*
 * Checks routines, tasks and jobs by noting frame numbers, thread ids or the order of the jobs
 * while the test itself steps the host.
 */
using System.Collections;

namespace Pellum.Engine.Tests;

public sealed class SchedulingTests
{
    [Fact]
    public void NestedRoutinesCostNoFramesAndStopWithTheirHost()
    {
        using var host = new HeadlessHost { FrameSeconds = 0.25f };
        List<int> frames = [];
        var owner = new SceneObject("owner").Add<Idle>();

        // Inner notes frame 0 at once, and 0.5 seconds take two frames of 0.25. Outer goes on in
        // the very frame in which Inner ends, hence 2 twice.
        var routine = owner.StartRoutine(Outer());
        host.StepFrames(4);
        // Turning the owner off ends the routine for good: after it is on again, four more frames
        // add nothing to the list.
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        host.StepFrames(4);

        Assert.Equal([0, 2, 2, 3, 4], frames);
        Assert.True(routine.IsDone);

        IEnumerator Outer()
        {
            yield return Inner();
            for (; ; )
            {
                frames.Add(Time.FrameCount);
                yield return null;
            }
        }

        IEnumerator Inner()
        {
            frames.Add(Time.FrameCount);
            yield return Wait.Seconds(0.5f);
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void TasksComeBackToTheMainThreadAndTheirFaultsAreLogged()
    {
        using var host = new HeadlessHost();
        var worker = new TaskCompletionSource();
        var resumedOn = 0;
        // Scaled time stands still, so the delay in Cook can end only if it counts unscaled time.
        Time.Scale = 0f;

        Cook().Forget();
        // The result is set on another thread, and Join makes sure of it before the host steps;
        // the rest of Cook must wait for that step and run on this thread.
        var thread = new Thread(worker.SetResult);
        thread.Start();
        thread.Join();
        host.StepFor(0.9f);

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        // With 0.2 more the delay of 1 second is over. Nobody awaits Cook, so its fault comes out
        // of the host's step.
        Assert.Throws<InvalidOperationException>(() => host.StepFor(0.2f));

        async Task Cook()
        {
            await worker.Task;
            resumedOn = Environment.CurrentManagedThreadId;
            await Tasks.Delay(1f);
            throw new InvalidOperationException();
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void JobsRunInOrderAndAFailureSurfacesAtCompletion(bool inline)
    {
        using var host = new HeadlessHost(inlineJobs: inline);
        List<int> order = [];
        JobHandle chain = default;

        // List.Add is not thread-safe; the jobs can share the list only because each waits for the
        // one before it.
        for (var i = 0; i < 50; i++)
            chain = Jobs.Schedule(i, order.Add, chain);
        chain = Jobs.Schedule(() => throw new FormatException(), chain);
        // This job depends on the failed one, so it does not run and -1 stays out of the list,
        // while completing its handle throws the earlier failure.
        chain = Jobs.Schedule(() => order.Add(-1), chain);

        Assert.Throws<FormatException>(chain.Complete);
        Assert.Equal(Enumerable.Range(0, 50), order);
    }

    private sealed class Idle : Component;
}
