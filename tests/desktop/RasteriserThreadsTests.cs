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
    [InlineData(null)]
    [InlineData("7")]
    public void ThePlayersOwnNumberWinsAndTheDriverSeesOurs(string? players)
    {
        // The bound is set on Linux only.
        if (!OperatingSystem.IsLinux())
            return;
        var before = Read();
        try
        {
            if (players is null)
                UnsetVariable(RasteriserThreads.Variable);
            else
                SetVariable(RasteriserThreads.Variable, players, 1);

            RasteriserThreads.Bound();

            // Read from the C library, where the driver looks, not from the runtime's copy.
            Assert.Equal(players ?? RasteriserThreads.For(Environment.ProcessorCount).ToString(), Read());
        }
        finally
        {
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

    private static string? Read() => Marshal.PtrToStringUTF8(GetVariable(RasteriserThreads.Variable));

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetVariable(string name);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetVariable(string name);
}
