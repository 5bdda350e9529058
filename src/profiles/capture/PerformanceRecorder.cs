/*
 * Uses a new PerformanceDataCollector for each recording; a collector that isn't null means that
 * one is running.
 */
namespace Orvel.Performance.PerformanceModule;

/// <summary>One recording at a time of a configuration's metrics.</summary>
public sealed class PerformanceRecorder(PerformanceModuleConfig moduleConfig)
{
    private PerformanceDataCollector? collector;
    private IReadOnlyList<MetricCapture> results = [];

    public void StartRecording(float periodInSeconds)
    {
        // A second start is ignored along with its period, and the running recording goes on.
        if (collector is not null)
            return;
        collector = new PerformanceDataCollector();
        collector.StartDataCapture(moduleConfig.GetPerformanceMetricsToRecord(), periodInSeconds);
    }

    public void StopRecording()
    {
        // Stopping takes the last snapshot, so it comes before the results are read. With nothing
        // running, the earlier results stay.
        collector?.StopDataCapture();
        (results, collector) = (collector?.GetResults() ?? results, null);
    }

    public IReadOnlyList<MetricCapture> GetResults() => results;
}
