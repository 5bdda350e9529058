using Pellum.Level;

namespace Pellum.Game.Tests;

/// <summary>How a long turn is spread over frames while the workers simulate it.</summary>
public sealed class PacingTests
{
    private const int Never = -1;

    /// <param name="budget">Seconds of frames that only poll.</param>
    /// <param name="framesEach">Frames that the workers take over a batch.</param>
    /// <param name="finished">The frame in which each of three batches is waited for.</param>
    [Theory]
    [InlineData(0.1166f, Never, new[] { 7, 8, 9 })]
    [InlineData(0f, Never, new[] { 1, 2, 3 })]
    [InlineData(-1f, Never, new[] { 1, 2, 3 })]
    [InlineData(1f, 2, new[] { 2, 4, 6 })]
    [InlineData(0.05f, 0, new[] { 0, 0, 0 })]
    public void OnceTheBudgetIsSpentEachFrameFinishesOneBatch(float budget, int framesEach, int[] finished)
    {
        var batches = new Batches(count: 3, framesEach);

        var run = VaskloHandle.PaceBatches(batches, budget);
        while (run.MoveNext())
            batches.Frame++;

        Assert.Equal(finished, batches.Finished);
    }

    [Fact]
    public void ARunThatDrainsInItsFirstBatchEndsWithIt()
    {
        var batches = new Batches(count: 1, framesEach: 3);

        var run = VaskloHandle.PaceBatches(batches, 1f);
        while (run.MoveNext())
            batches.Frame++;

        Assert.Equal([3], batches.Finished);
        Assert.Equal(1, batches.Started);
    }

    /// <summary>However long its frames, a run that never drains is told to stop after the same count of batches.</summary>
    [Theory]
    [InlineData(1f / 60, 0)]
    [InlineData(1f / 60, 1)]
    [InlineData(2f, 1)]
    [InlineData(2f, 200)]
    public void ARunThatNeverDrainsIsToldToStopAfterItsBatches(float frameSeconds, int framesEach)
    {
        var batches = new Batches(count: int.MaxValue, framesEach, frameSeconds);

        var run = VaskloHandle.PaceBatches(batches, 0.1166f);
        while (run.MoveNext())
            batches.Frame++;

        Assert.True(batches.WasStopped);
        Assert.Equal(VaskloHandle.MostBatches, batches.Finished.Count - 1);
    }

    /// <summary>Batches that the kernel needs <paramref name="count"/> of, each done some frames after it starts.</summary>
    private sealed class Batches(int count, int framesEach, float frameSeconds = 1f / 60) : IBatchRun
    {
        private int startedAt;

        public int Frame { get; set; }
        public int Started { get; private set; }
        public List<int> Finished { get; } = [];
        public bool WasStopped { get; private set; }

        public bool IsCompleted => framesEach != Never && Frame - startedAt >= framesEach;

        public float FrameTime => frameSeconds;

        public void Schedule(bool isCutShort)
        {
            Assert.Equal(Finished.Count, Started);
            WasStopped = isCutShort;
            Started++;
            startedAt = Frame;
        }

        public bool Complete()
        {
            Finished.Add(Frame);
            return !WasStopped && Started < count;
        }
    }
}
