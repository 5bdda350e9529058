using System.Diagnostics;

namespace Pellum.Desktop.Tests;

/// <summary>A wait on the test's programs lasts while one of them works, and ends once they all stand still.</summary>
public sealed class PatienceTests
{
    private static readonly TimeSpan Still = TimeSpan.FromSeconds(2);

    [TheoryNeeding(Need.Linux)]
    [InlineData("while :; do :; done", true)]
    [InlineData("sleep 600", false)]
    public void AWaitOutlastsItsStillnessOnlyWhileAProgramWorks(string program, bool outlasts)
    {
        using var running = Process.Start("sh", ["-c", program]);
        try
        {
            var waited = Stopwatch.StartNew();
            // Three times the stillness allowed: a program that works is waited on past it.
            var held = Patience.Until(() => waited.Elapsed > 3 * Still, Still);

            Assert.Equal(outlasts, held);
        }
        finally
        {
            running.Kill(entireProcessTree: true);
            running.WaitForExit();
        }
    }
}
