using System.Runtime.InteropServices;

namespace Pellum.Desktop.Tests;

public sealed partial class ProcessorShareTests
{
    private const string DriversVariable = "LP_NUM_THREADS";

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    [InlineData(15, 2)]
    public void ASoftwareDriverMaySpendHalfTheCoresButNoMoreThanTwo(int processors, float cores) =>
        Assert.Equal(cores, ProcessorShare.For(processors));

    [Fact]
    public void AFramesCostIsTheProcessorTimeOfEveryThreadOnTheCoresAllowed()
    {
        var share = new ProcessorShare();
        var cores = ProcessorShare.For(Environment.ProcessorCount);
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

    [LinuxFact]
    public void AGameDrawnOffScreenKeepsEveryThreadOfTheDriver()
    {
        // The figures of the frame bench and the pictures of the tests are drawn as the driver chooses.
        var before = Read();
        UnsetVariable(DriversVariable);
        try
        {
            using (new OffscreenHost(width: 90))
                Assert.Null(Read());
        }
        finally
        {
            if (before is not null)
                SetVariable(DriversVariable, before, 1);
        }
    }

    private static void SpinUntil(Func<bool> condition)
    {
        while (!condition())
            Thread.SpinWait(1000);
    }

    private static string? Read() => Marshal.PtrToStringUTF8(GetVariable(DriversVariable));

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetVariable(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetVariable(string name);
}
