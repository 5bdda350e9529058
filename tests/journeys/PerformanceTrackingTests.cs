/*
 * Plays one level from start-up back to the street and then reads the tracking file that the run
 * left in its data folder. Each line there is a JSON object, and the lines are grouped by event id
 * so that the loading times and frame rates can be picked out by metric and context. Warnings
 * logged on the way are collected too and must be none.
 */
using Newtonsoft.Json.Linq;
using Orvel.Constants;
using static Orvel.Constants.EnginePerformanceMetricContextId;

namespace Pellum.Journeys;

/// <summary>What the running game leaves behind for its developers.</summary>
public sealed class PerformanceTrackingTests
{
    private const int SingleValue = 354403;
    private const int OverTime = 354405;
    private const int DeviceInfo = 354410;

    [Fact]
    public void StartUpAndAPlayedLevelLeaveTheirLoadingTimesAndFrameRatesInTheTrackingFile()
    {
        List<string> warnings = [];
        void Note(Pellum.Engine.LogEntry entry)
        {
            if (entry.Level == Pellum.Engine.LogLevel.Warning)
                lock (warnings)
                    warnings.Add(entry.Message);
        }
        // Subscribed before the game is built, to hear its start-up as well. The event is static
        // and would keep the handler beyond this test, so the finally block removes it.
        Pellum.Engine.Log.Written += Note;
        using var game = new RunningGame(new() { Level = 13, Episode = 2 });
        try
        {
            game.UntilLanding();
            game.StartLevel();
            game.Win();
            game.Continue();
            game.UntilLanding();
        }
        finally
        {
            Pellum.Engine.Log.Written -= Note;
        }
        // A stay is measured from its first frame, so there is always something to say of it.
        Assert.Empty(warnings);

        var file = Directory.GetFiles(game.DataFolder, "tracking.jsonl", SearchOption.AllDirectories).Single();
        var events = File.ReadLines(file)
            .Select(JObject.Parse)
            .ToLookup(line => (int)line["id"]!, line => line["params"]!);
        Assert.Single(events[DeviceInfo]);
        // Compared in order: the street is loaded twice, before the level and after it.
        Assert.Equal(
            [STARTUP_SCREEN, MAIN_SCENE, GAMEPLAY, MAIN_SCENE],
            ContextsOf(SingleValue, EnginePerformanceMetricId.LOADING_TIME)
        );
        Assert.Contains(GAMEPLAY, ContextsOf(OverTime, EnginePerformanceMetricId.FPS));

        // After the user, the installation and the time come the metric and its context.
        IEnumerable<EnginePerformanceMetricContextId> ContextsOf(int eventId, EnginePerformanceMetricId metric) =>
            events[eventId]
                .Where(values => (int)values[3]! == (int)metric)
                .Select(values => (EnginePerformanceMetricContextId)(int)values[4]!);
    }
}
