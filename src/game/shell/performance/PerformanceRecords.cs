using System.Globalization;
using Newtonsoft.Json.Linq;
using Orvel.Performance.PerformanceModule;

namespace Pellum.Shell;

/// <summary>The records that the performance server takes: a JSON array of strings, each the JSON text of one record.</summary>
public static class PerformanceRecords
{
    public static string Timing(TestData test, string timingType, double time, string? profileName = null)
    {
        var record = About(test);
        if (profileName is not null)
            record["profileName"] = profileName;
        (record["metricName"], record["timingType"], record["time"]) = ("timing", timingType, Number(time));
        return Pack([record]);
    }

    /// <summary>Grouped by snapshot, and within one in the order of the captures.</summary>
    public static string Captures(TestData test, int buildNumber, IEnumerable<MetricCapture> captures) =>
        Pack(
            captures
                .SelectMany(capture =>
                    capture.Captures.Select(
                        (snapshot, id) => (id, Record: Metric(test, buildNumber, capture.MetricName, id, snapshot))
                    )
                )
                .OrderBy(entry => entry.id)
                .Select(entry => entry.Record)
        );

    public static string CustomMetrics(TestData test, int buildNumber, IEnumerable<MetricData> metrics) =>
        Pack(
            metrics.Select(
                (metric, id) =>
                    Metric(
                        test,
                        buildNumber,
                        metric.Name,
                        id,
                        new(metric.Value, metric.Value, metric.Value, metric.Value, 1, null)
                    )
            )
        );

    private static OrderedDictionary<string, object> About(TestData test) =>
        new()
        {
            ["gameId"] = test.GameId,
            ["buildId"] = test.BuildId,
            ["testName"] = test.TestName,
            ["platform"] = test.Platform,
            ["deviceId"] = test.DeviceId,
            ["deviceName"] = test.DeviceName,
        };

    private static OrderedDictionary<string, object> Metric(
        TestData test,
        int buildNumber,
        string name,
        int id,
        StatsSnapshot stats
    )
    {
        var record = About(test);
        record.Insert(1, "buildNumber", buildNumber);
        (record["metricName"], record["captureId"]) = (name, id);
        (record["avg"], record["max"], record["min"], record["variance"]) = (
            Number(stats.Avg),
            Number(stats.Max),
            Number(stats.Min),
            Number(stats.Variance)
        );
        record["samplesCount"] = stats.SamplesCount;
        return record;
    }

    /// <summary>
    /// A number in its shortest form, "3" and not "3.0", with a point in every language. What is no number at all is
    /// left to the writer, which quotes it, so that the record stays readable.
    /// </summary>
    private static object Number(double value) =>
        double.IsFinite(value) ? new JRaw(value.ToString(CultureInfo.InvariantCulture)) : value;

    private static object Number(float value) =>
        float.IsFinite(value) ? new JRaw(value.ToString(CultureInfo.InvariantCulture)) : value;

    private static string Pack(IEnumerable<OrderedDictionary<string, object>> records) =>
        Json.Serialize(records.Select(record => Json.Serialize(record)));
}
