/*
 * Turns measurements into tracking events, which the builder makes and TrackEvent receives at
 * once. Recorded metrics are known by name but events carry an id, so RegisterMetric must run
 * before SendAggregatedMetricTracking for a metric to be sent. Recorded figures go out either as
 * one set or as a series over time, with Series and BucketText writing the JSON parts.
 */
using Orvel.Halvic;
using Orvel.Performance.PerformanceModule;
using Pellum.App.Serialization;
using Pellum.Engine;
using static System.FormattableString;
using Builder = Orvel.EnginePerformanceMetrics.AutoCompletingBuilder;
using ContextId = Orvel.Constants.EnginePerformanceMetricContextId;
using MetricId = Orvel.Constants.EnginePerformanceMetricId;

namespace Orvel.Performance.PerformanceTracking;

/// <summary>Builds the performance tracking events and hands them to the SDK.</summary>
public sealed class PerformanceTrackingSender(ITracking orvelTracking)
{
    private readonly Dictionary<string, MetricId> nameIdMap = [];

    private static long TimeSeconds => Time.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Add throws on a repeated name, so a name keeps its first id; two names may share an id.
    /// </summary>
    public void RegisterMetric(string name, MetricId id) => nameIdMap.Add(name, id);

    public void SendSingleValue(ContextId context, MetricId metric, float value, string extraInfo) =>
        orvelTracking.TrackEvent(
            Builder.PerformanceMetricSingleValue2(TimeSeconds, (int)metric, (int)context, value, extraInfo)
        );

    public void SendGraphicsTier(string detectionMethod, string detectedTier, string extraInfo) =>
        orvelTracking.TrackEvent(
            Builder.PerformanceMetricDeviceInfoGraphicsTierSingleValue(detectionMethod, detectedTier, extraInfo)
        );

    public void SendDeviceInfo(Machine machine, string extraInfo) =>
        orvelTracking.TrackEvent(
            Builder.PerformanceMetricDeviceInfo(
                Screen.Width,
                Screen.Height,
                Screen.Dpi,
                machine.OperatingSystemName,
                machine.ProcessorType,
                machine.ProcessorMegahertz,
                machine.ProcessorCount,
                machine.MemoryMegabytes,
                machine.Model,
                machine.DeviceType,
                machine.GraphicsMegabytes,
                machine.GraphicsName,
                machine.GraphicsVersion,
                machine.GraphicsShaderLevel,
                graphicsMultiThreaded: false,
                extraInfo
            )
        );

    /// <summary>One event for each registered metric: its figures if there is one snapshot, and lists of them otherwise.</summary>
    public void SendAggregatedMetricTracking(
        ContextId context,
        IReadOnlyList<MetricCapture> captures,
        float duration,
        string extraInfo
    )
    {
        // The first capture decides for all, so the list must not be empty and its captures must
        // hold equally many snapshots. Zero snapshots count as a series, which then has empty
        // arrays, since Aggregated needs Captures[0].
        var single = captures[0].Captures.Count == 1;
        foreach (var capture in captures)
        {
            // A metric whose name was not registered is skipped without an error.
            if (nameIdMap.TryGetValue(capture.MetricName, out var id))
                orvelTracking.TrackEvent(single ? Aggregated(id, capture) : OverTime(id, capture));
        }

        string Aggregated(MetricId id, MetricCapture capture)
        {
            var (avg, variance, max, min, count, shares) = capture.Captures[0];
            // The lambda runs only when there are bucket limits, so shares is not indexed for a
            // metric without them.
            var buckets = BucketText(capture, bucket => shares.Span[bucket]);
            return Builder.PerformanceMetricAggregated2(
                TimeSeconds,
                (int)id,
                (int)context,
                duration,
                avg,
                variance,
                min,
                max,
                count,
                buckets,
                extraInfo
            );
        }

        // Each figure becomes a JSON array with one entry per snapshot, in the same order, so that
        // equal positions belong together; each bucket likewise holds an array.
        string OverTime(MetricId id, MetricCapture capture) =>
            Builder.PerformanceMetricAggregatedOverTime2(
                TimeSeconds,
                (int)id,
                (int)context,
                duration,
                Series(capture, snapshot => snapshot.Avg),
                Series(capture, snapshot => snapshot.Variance),
                Series(capture, snapshot => snapshot.Min),
                Series(capture, snapshot => snapshot.Max),
                JsonSerializer.Serialize(capture.Captures.Select(snapshot => snapshot.SamplesCount)),
                BucketText(capture, bucket => capture.Captures.Select(snapshot => snapshot.Buckets.Span[bucket])),
                extraInfo
            );
    }

    /// <summary>
    /// Rounds to two decimals, which the single form does not: 16.666 becomes 1666.6, then 1667,
    /// then 16.67.
    /// </summary>
    private static string Series(MetricCapture capture, Func<StatsSnapshot, float> figure) =>
        JsonSerializer.Serialize(capture.Captures.Select(snapshot => MathF.Round(figure(snapshot) * 100f) / 100f));

    private static string BucketText(MetricCapture capture, Func<int, object> valueOf)
    {
        if (capture.BucketConfig is not { } limits)
            return "";
        // Limits 35 and 55 give the edges 0, 35, 55 and Plus, and so the keys 0_35, 35_55 and
        // 55_Plus: one bucket more than there are limits. The invariant culture keeps the point in
        // 27.5 whatever the device's language.
        string[] edges = ["0", .. limits.Select(limit => Invariant($"{limit:0.#}")), "Plus"];
        return JsonSerializer.Serialize(
            Enumerable
                .Range(0, limits.Length + 1)
                .ToDictionary(bucket => $"{edges[bucket]}_{edges[bucket + 1]}", valueOf)
        );
    }
}
