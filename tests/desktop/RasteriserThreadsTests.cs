using System.Runtime.InteropServices;

namespace Pellum.Desktop.Tests;

public sealed partial class RasteriserThreadsTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 2)]
    [InlineData(15, 2)]
    public void ASoftwareDriverGetsHalfTheCoresButNoMoreThanTwoThreads(int processors, int threads) =>
        Assert.Equal(threads, RasteriserThreads.For(processors));

    [Theory]
    [InlineData(new[] { 0 }, new[] { 0 })]
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { 2, 3 })]
    [InlineData(new[] { 1, 4, 9 }, new[] { 9 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 }, new[] { 13, 14 })]
    public void TheDriversThreadsAreKeptToTheLastOfTheCoresThatTheGameMayUse(int[] allowed, int[] kept) =>
        Assert.Equal(kept, RasteriserThreads.CoresFor(allowed));

    [LinuxFact]
    public void TheDriverLoadsWithAllItsThreadsAndTheyAreKeptToAFewCoresOnceBounded()
    {
        var before = Read();
        UnsetVariable(RasteriserThreads.Variable);
        using var host = new OffscreenHost(width: 90);
        var everywhere = RasteriserThreads.Allowed(0);
        var threads = RasteriserThreads.DriverThreads();
        try
        {
            if (!host.Machine.DrawsInSoftware)
                return;
            // Nothing asked the driver for fewer threads, so loading has one for each core.
            Assert.True(threads.Count >= Math.Min(everywhere.Count, RasteriserThreads.Most + 1));

            Assert.Equal(threads.Count, RasteriserThreads.Bound());
            var kept = RasteriserThreads.CoresFor(everywhere);
            Assert.All(threads, thread => Assert.Equal(kept, RasteriserThreads.Allowed(thread)));
            // The game's own threads keep every core.
            Assert.Equal(everywhere, RasteriserThreads.Allowed(0));

            // A player's own number is theirs, on every core.
            SetVariable(RasteriserThreads.Variable, "7", 1);
            Free(threads, everywhere);
            Assert.Equal(0, RasteriserThreads.Bound());
            Assert.All(threads, thread => Assert.Equal(everywhere, RasteriserThreads.Allowed(thread)));
        }
        finally
        {
            Free(threads, everywhere);
            if (before is null)
                UnsetVariable(RasteriserThreads.Variable);
            else
                SetVariable(RasteriserThreads.Variable, before, 1);
        }
    }

    [LinuxFact]
    public void AGameDrawnOffScreenKeepsEveryThreadOfTheDriver()
    {
        // The figures of the frame bench and the pictures of the tests are drawn as the driver chooses; only the
        // player's window is bounded.
        var before = Read();
        UnsetVariable(RasteriserThreads.Variable);
        try
        {
            using (new OffscreenHost(width: 90))
                Assert.Null(Read());
        }
        finally
        {
            if (before is not null)
                SetVariable(RasteriserThreads.Variable, before, 1);
        }
    }

    /// <summary>The driver's threads may serve the next test's pictures: they get every core back.</summary>
    private static unsafe void Free(List<int> threads, List<int> cores)
    {
        var set = stackalloc ulong[16];
        foreach (var core in cores)
            set[core / 64] |= 1UL << (core % 64);
        foreach (var thread in threads)
            SetAffinity(thread, 16 * sizeof(ulong), set);
    }

    private static string? Read() => Marshal.PtrToStringUTF8(GetVariable(RasteriserThreads.Variable));

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetVariable(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "sched_setaffinity")]
    private static unsafe partial int SetAffinity(int thread, nuint size, ulong* set);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetVariable(string name);
}
