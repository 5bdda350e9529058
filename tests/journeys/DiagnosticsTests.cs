/*
 * Checks that crash reports and performance records survive trouble. The crash tests run a whole
 * game, restart it and inspect two folders: reports, where a crash is saved, and the outbox, where
 * the next start puts what it sends. The performance tests need only a headless host and parse the
 * records they get back. Those records are JSON strings inside a JSON array, so they are parsed
 * twice.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Orvel.CrashAnalytics;
using Orvel.Performance.PerformanceModule;
using Pellum.Engine;
using Pellum.Shell;

namespace Pellum.Journeys.Tests;

public sealed class DiagnosticsTests
{
    [Fact]
    public void ACrashIsSavedOnceEndsTheRunAndIsSentByTheNextStart()
    {
        using var game = new RunningGame();
        // The test logs exceptions on purpose, so the host must not throw on them.
        game.Host.ThrowOnLoggedException = false;
        for (var i = 0; i < 3000; i++)
            Debug.LogBreadcrumb($"step\t{i} \"quoted\"\r\n");

        Log.Error("not a crash");
        Log.Exception(new InvalidOperationException("burnt toast"));
        Log.Exception(new InvalidOperationException("and again"));
        game.Host.Step();

        Assert.Equal(1, game.Host.ExitCode);
        // Two exceptions were logged, yet there must be one file, and it must hold the first.
        var report = Json.Deserialize<CrashReportDto>(
            File.ReadAllText(Assert.Single(Directory.GetFiles(Reports(game))))
        )!;
        Assert.Contains("burnt toast", report.InternalMessage);
        Assert.Equal(CrashReporter.MaxBreadcrumbLines, report.Breadcrumbs.Length);
        // The last step is second from the end because one more line was recorded after the loop.
        // The newest lines are the ones kept.
        Assert.EndsWith("step\t2999 \"quoted\"\r\n", report.Breadcrumbs[^2]);

        game.Restart();
        game.UntilBooted();
        Assert.Empty(Directory.GetFiles(Reports(game)));
        Assert.Contains("burnt toast", File.ReadAllText(Assert.Single(Directory.GetFiles(Outbox(game)))));
    }

    [Fact]
    public void DamagedReportsBlockNothing()
    {
        using var game = new RunningGame();
        // The files are written between two runs, so the next start finds them. The folder must
        // already exist, as WriteAllText does not create it.
        game.Restart(whileClosed: () =>
        {
            foreach (
                var (name, text) in new[] { ("1", """{"Message":null}"""), ("2", ""), ("3", "null"), ("4", "{\"Mess") }
            )
                File.WriteAllText(Path.Combine(Reports(game), $"CrashReport-{name}.json"), text);
            File.WriteAllText(Path.Combine(Reports(game), "notes.json"), "{");
        });
        game.UntilBooted();

        // The empty report and the file with another name stay where they are. Reports 1, 3 and 4
        // are gone, yet the outbox holds a single file, so being removed does not mean being sent.
        Assert.Equal(
            ["CrashReport-2.json", "notes.json"],
            Directory.GetFiles(Reports(game)).Select(Path.GetFileName).Order()
        );
        Assert.Single(Directory.GetFiles(Outbox(game)));

        game.Restart(whileClosed: () =>
        {
            Directory.Delete(Reports(game), recursive: true);
            File.WriteAllText(Reports(game), "a file where the folder should be");
        });
        // There is nothing to assert afterwards: booting with a file in place of the folder is
        // itself the check.
        game.UntilBooted();
    }

    [Fact]
    public void PerformanceRecordsSurviveAwkwardNames()
    {
        // The record picks up this machine's name although it is not passed in. Its quotes, braces
        // and backslash would break JSON that was not escaped.
        using var host = new HeadlessHost { Machine = new Machine { Name = "Bo's \"{box}\" \\" } };

        var posted = JArray.Parse(PerformanceRecords.Timing(new TestData("t", "?"), "RootToLanding", 1.5, "High"));

        var record = JObject.Parse((string)Assert.Single(posted)!);
        Assert.Equal((host.Machine.Name, 1.5), ((string?)record["deviceName"], (double)record["time"]!));
    }

    [Theory]
    [InlineData(3.0, "3")]
    [InlineData(1.5, "1.5")]
    [InlineData(0.1, "0.1")]
    [InlineData(-2.25, "-2.25")]
    [InlineData(1e21, "1E+21")]
    public void PerformanceRecordsWriteNumbersInTheirShortestForm(double time, string written)
    {
        using var host = new HeadlessHost();
        var before = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so 1.5 would come out as 1,5 if the records followed the
        // current culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var timing = Record(PerformanceRecords.Timing(new TestData("t", "?"), "RootToLanding", time));
            // The three closing braces are the end of the placeholder and one literal brace, so
            // time must be the last member.
            Assert.EndsWith($"\"time\":{written}}}", timing);
            Assert.Equal(time, (double)JObject.Parse(timing)["time"]!);

            var snapshot = new StatsSnapshot((float)time, 0f, 4f, (float)time, 7, null);
            var capture = Record(
                PerformanceRecords.Captures(new TestData("t", "?"), 2, [new("fps", null, [snapshot])])
            );
            // The average is a float and is compared in the float's own shortest form, so 0.1
            // stays 0.1. Whole values such as 4 and 0 have no decimal part.
            Assert.Contains($"\"avg\":{((float)time).ToString(CultureInfo.InvariantCulture)},\"max\":4,", capture);
            Assert.EndsWith("\"variance\":0,\"samplesCount\":7}", capture);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    private static string Record(string posted) => (string)Assert.Single(JArray.Parse(posted))!;

    /// <summary>
    /// Spelled out by hand, as is the outbox path below, so both must follow if the game moves its
    /// folders.
    /// </summary>
    private static string Reports(RunningGame game) => Path.Combine(game.DataFolder, "crashReporter", "reports");

    private static string Outbox(RunningGame game) => Path.Combine(game.DataFolder, "nonSynced", "crash-outbox");
}
