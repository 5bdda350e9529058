/*
 * Tests performance metrics from single readings up to tracked events and the on-screen overlay. A
 * PerformanceMetric feeds its statistics, PerformanceDataCollector takes snapshots of them per
 * period, and PerformanceTrackingManager sends the results to an ITracking, here a recorder that
 * keeps the parsed JSON. HeadlessHost supplies frames, clock, pauses and pointer input, so time
 * passes only as a test steps or advances it.
 */
using System.Collections;
using System.Numerics;
using Newtonsoft.Json.Linq;
using Orvel.Constants;
using Orvel.Halvic;
using Orvel.Performance.PerformanceModule;
using Orvel.Performance.PerformanceTracking;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.UI;

namespace Pellum.Profiles.Tests;

public sealed class MetricTests
{
    private const EnginePerformanceMetricContextId Gameplay = EnginePerformanceMetricContextId.GAMEPLAY;

    [Fact]
    public void StatisticsAreConvertedBucketedAndKeptInOrder()
    {
        var stats = new PerformanceMetric("m", new ReadingRecorder(() => 0f), 2f, hasGraph: true, [35f, 55f]).Stats;
        // The factor 2 turns the readings into 40, 70, 80 and 122. Their mean is 78, and the
        // squared distances sum to 3448, which divided by 4 gives a variance of 862.
        Array.ForEach([20f, 35f, 40f, 61f], stats.Update);

        var snapshot = stats.TakeSnapShot();
        Assert.Equal(
            (78f, 862f, 122f, 40f, 4),
            (snapshot.Avg, snapshot.Variance, snapshot.Max, snapshot.Min, snapshot.SamplesCount)
        );
        // Buckets are judged before the conversion, with the upper limit included: 20 and 35 fall
        // in the first, 40 in the second, 61 in the third.
        Assert.Equal([50f, 25f, 25f], snapshot.Buckets.ToArray());
        Assert.Equal(0f, stats.GetMovingMin());

        for (var i = 0; i < 57; i++)
            stats.Update(1f);
        // With these there have been 61 updates, and only the oldest, 40, has dropped out. The
        // history runs from oldest to newest, and the last readings are doubled to 2.
        Assert.Equal([70f, 80f, 122f, 2f], stats.GetHistory()[..4].ToArray());
    }

    [Theory]
    [InlineData(0f, 354404, """{"0_35":0.0,"35_55":100.0,"55_Plus":0.0}""")]
    [InlineData(5f, 354405, """{"0_35":[0.0,0.0,0.0],"35_55":[100.0,100.0,100.0],"55_Plus":[0.0,0.0,0.0]}""")]
    public void ARecordingTracksEachMetricOnceWhenItStops(float period, int eventId, string buckets)
    {
        using var host = new HeadlessHost { FrameSeconds = 1f / 40f };
        var tracking = new RecordedTracking();
        // Disposal runs in reverse order of declaration, so the manager goes while the host is
        // still there.
        using var manager = new PerformanceTrackingManager(tracking);

        manager.StartPerformanceRecording(Gameplay, period);
        // At 40 frames per second, 12 seconds with a period of 5 give snapshots at 5 and 10 and a
        // last one at the stop, hence three values per bucket. A period of 0 gives one plain value
        // and a different event id.
        host.StepFor(12f);
        manager.StopPerformanceRecording(Gameplay, "7_95005");
        // A second stop sends nothing, so the count below stays at three events.
        manager.StopPerformanceRecording(Gameplay, "again");

        Assert.Equal([eventId, eventId, eventId], tracking.Events.Select(sent => (int)sent["id"]!));
        Assert.Contains(buckets, tracking.Events[0]["params"]!.Select(value => value.ToString()));
    }

    /// <summary>
    /// The last snapshot covers only the frames since the periodic one before it. Stopped by a routine in the frame of a
    /// periodic snapshot, as a level's end may be, it has no sample to share out, and says so once per bucket.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(1, 1, 0)]
    public void AStopRightAfterAPeriodicSnapshotReportsAnEmptyPeriod(int framesAfter, int samples, int warnings)
    {
        using var host = new HeadlessHost { FrameSeconds = 1f / 40f };
        var collector = new PerformanceDataCollector();
        List<string> heard = [];
        // Kept as a named function so that the removal in the finally block matches the handler
        // added to the static event.
        void Hear(LogEntry entry) => heard.Add(entry.Message);

        // Two limits make three buckets, and so three warnings when there are no samples. A
        // reading of 40 lies above both limits and falls in the last bucket.
        collector.StartDataCapture([new("Rate", new ReadingRecorder(() => 40f), bucketConfig: [18f, 27f])], 5f);
        StaticBehaviourHub.GetInstance().StartRoutine(StopAfterTheSecondPeriod());
        Log.Written += Hear;
        try
        {
            host.StepUntil(() => collector.GetResults()[0].Captures.Count == 3, 30f);
        }
        finally
        {
            Log.Written -= Hear;
        }

        var last = collector.GetResults()[0].Captures[^1];
        Assert.Equal(samples, last.SamplesCount);
        Assert.Equal(samples == 0 ? [0f, 0f, 0f] : [0f, 0f, 100f], last.Buckets.ToArray());
        Assert.Equal(Enumerable.Repeat("No samples recorded", warnings), heard);

        IEnumerator StopAfterTheSecondPeriod()
        {
            yield return Wait.Until(() => collector.GetResults()[0].Captures.Count == 2);
            // With 0 frames the stop comes in the same frame as the second snapshot; each null
            // lets one more frame add a sample.
            for (var i = 0; i < framesAfter; i++)
                yield return null;
            collector.StopDataCapture();
        }
    }

    [Fact]
    public void ALoadingTimeLeavesOutEveryPauseEvenAnOpenOne()
    {
        using var host = new HeadlessHost();
        var tracking = new RecordedTracking();
        using var manager = new PerformanceTrackingManager(tracking);

        manager.StartLoadingTimeMeasurement(Gameplay);
        // Each pair advances the clock first and sets the pause afterwards, so a flag governs the
        // next pair's seconds. Only 1, 2 and 4 pass unpaused, which makes 7; the 60 belong to a
        // pause still open at the stop.
        foreach (
            var (seconds, thenPaused) in new[] { (1, true), (40, false), (2, true), (50, false), (4, true), (60, true) }
        )
        {
            host.Clock.Advance(TimeSpan.FromSeconds(seconds));
            host.SetPaused(thenPaused);
        }
        manager.StopLoadingTimeMeasurement(Gameplay, "");

        Assert.Equal(7f, (float)Assert.Single(tracking.Events)["params"]!.ToArray()[^2]);
    }

    [Fact]
    public void TheOverlayListsMetricsAndFollowsItsHandles()
    {
        using var host = new HeadlessHost();
        var overlay = PerformanceOverlay.AddTo(new SceneObject("Root").AddCanvas("Canvas"));
        var metric = new PerformanceMetric("Rate", new ReadingRecorder(() => 598.76f), hasGraph: true);
        List<bool> clicks = [];
        overlay.OnPerfButtonClick += clicks.Add;
        metric.Update();
        overlay.StartShowingMetrics([metric]);
        host.Step();

        var labels = overlay.SceneObject.GetAllInChildren<Label>();
        // The first figure is a tenth of the single reading, cut and not rounded: 59.876 shows as
        // 59.87.
        Assert.Contains("Rate: 59.87 | 0 | 598.76", labels.Select(label => label.Text));
        host.Click(labels[^1]);
        Assert.Equal("Stop Perf Capture", labels[^1].Text);
        Assert.Equal([true], clicks);

        // Both are taken before the drag: the corner is where it starts, and the old rectangle
        // shows that the Max.Y edge stays put while the size changes.
        var (corner, before) = (
            overlay.SceneObject.GetInChildren<FlexibleResizeHandler>()!.ScreenCenter(),
            overlay.Rect().WorldRect
        );
        host.Drag(corner, corner + new Vector2(120f, 120f));
        Assert.Equal(800f, overlay.Rect().Width, 0.1f);
        Assert.InRange(overlay.Rect().Height, 670f, 720f);
        Assert.Equal(before.Max.Y, overlay.Rect().WorldRect.Max.Y, 0.001f);
    }

    private sealed class RecordedTracking : ITracking
    {
        public List<JObject> Events { get; } = [];
        public bool IsNativeInstanceAvailable => true;

        /// <summary>
        /// Parsing here makes a malformed event fail at the moment it is sent.
        /// </summary>
        public void TrackEvent(string data) => Events.Add(JObject.Parse(data));

        public void Dispose() { }
    }
}
