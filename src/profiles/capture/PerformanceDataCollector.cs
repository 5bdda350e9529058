using System.Collections;
using Pellum.App;
using Pellum.Engine;

namespace Orvel.Performance.PerformanceModule;

/// <summary>The snapshots that a capture took of one metric.</summary>
public sealed record MetricCapture(string MetricName, float[]? BucketConfig, List<StatsSnapshot> Captures);

/// <summary>Samples some metrics after every frame, with a snapshot of each at the end of every period and at the stop.</summary>
public sealed class PerformanceDataCollector
{
    private const int MAXIMUM_CAPTURES = 1000;

    private List<PerformanceMetric> metricList = [];
    private List<MetricCapture> results = [];
    private StaticBehaviourHub? hub;
    private Routine? loopHandle;
    private bool primed;

    /// <summary>With a period of 0 there is only the last snapshot. A capture that still runs is stopped first.</summary>
    public void StartDataCapture(IEnumerable<PerformanceMetric> metrics, float periodInSeconds)
    {
        StopDataCapture();
        (metricList, primed, hub) = ([.. metrics], false, StaticBehaviourHub.GetInstance());
        results = metricList.ConvertAll(metric => new MetricCapture(
            metric.Name,
            metric.BucketConfig,
            new(MetricStats.SnapshotsReserved)
        ));
        ResetStats();
        loopHandle = periodInSeconds == 0f ? null : hub.StartRoutine(SnapshotLoop(periodInSeconds));
        hub.LateFrameSignal += SampleFrame;
    }

    public void StopDataCapture()
    {
        if (hub is null)
            return;
        loopHandle?.Stop();
        TakeMetricsSnapshots();
        ResetStats();
        hub.LateFrameSignal -= SampleFrame;
        hub = null;
    }

    public void TakeMetricsSnapshots()
    {
        for (var i = 0; i < metricList.Count; i++)
            results[i].Captures.Add(metricList[i].Stats.TakeSnapShot());
    }

    public IReadOnlyList<MetricCapture> GetResults() => results;

    /// <summary>The first frame only primes the recorders.</summary>
    private void SampleFrame()
    {
        foreach (var metric in metricList)
            metric.Update(dontRecordData: !primed);
        primed = true;
    }

    private IEnumerator SnapshotLoop(float seconds)
    {
        var period = Wait.Seconds(seconds);
        for (var taken = 0; taken < MAXIMUM_CAPTURES; taken++)
        {
            ResetStats();
            yield return period;
            TakeMetricsSnapshots();
        }
    }

    private void ResetStats() => metricList.ForEach(static metric => metric.Stats.Reset());
}
