namespace Pellum.Desktop.Tests;

public sealed class ProcessorShareTests
{
    [Fact]
    public void AFramesCostIsTheProcessorTimeOfEveryThreadOnTheCoresAllowed()
    {
        var share = new ProcessorShare();
        var cores = RasteriserThreads.For(Environment.ProcessorCount);
        var start = Environment.CpuUsage.TotalTime;
        // Two threads at work at once: the time that they spend together is what counts, not the time that passes.
        Parallel.For(
            0,
            2,
            _ => SpinUntil(() => Environment.CpuUsage.TotalTime - start > TimeSpan.FromMilliseconds(400))
        );
        var spent = (float)(Environment.CpuUsage.TotalTime - start).TotalMilliseconds;

        Assert.InRange(share.Lap(), 400f / cores, spent / cores + 50f);
        Assert.InRange(share.Lap(), 0f, 50f);
    }

    private static void SpinUntil(Func<bool> condition)
    {
        while (!condition())
            Thread.SpinWait(1000);
    }
}
