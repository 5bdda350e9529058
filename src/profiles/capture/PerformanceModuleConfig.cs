/*
 * Gathers metrics from three sources, predefined types, named samplers and extras added at run
 * time, and builds a new list from them at each request. Adding or removing an extra therefore
 * affects the next capture and not one that already has its list.
 */
namespace Orvel.Performance.PerformanceModule;

/// <summary>Which metrics a capture records.</summary>
public sealed class PerformanceModuleConfig
{
    private readonly List<PerformanceMetric> extraPerformanceMetrics = [];

    public IReadOnlyList<(PredefinedMetricType MetricType, bool Graph)> PredefinedMetrics { get; init; } = [];
    public IReadOnlyList<(string SamplerName, bool Graph)> SamplerMetrics { get; init; } = [];

    public void AddPerformanceMetric(PerformanceMetric metric) => extraPerformanceMetrics.Add(metric);

    /// <summary>
    /// Takes out all extras of that name, and does nothing if there are none. Predefined and
    /// sampler metrics are out of its reach.
    /// </summary>
    public void RemovePerformanceMetricByName(string name) =>
        extraPerformanceMetrics.RemoveAll(metric => metric.Name == name);

    /// <summary>Fresh copies, so that two captures share no statistics.</summary>
    public List<PerformanceMetric> GetPerformanceMetricsToRecord() =>
        [
            .. PredefinedMetrics.Select(entry =>
                PerformanceMetricsUtils.GetPerformanceMetricByPredefinedMetricType(entry.MetricType).Clone(entry.Graph)
            ),
            .. SamplerMetrics.Select(entry =>
                PerformanceMetricsUtils.CreateSamplerMetric(entry.SamplerName, entry.Graph)
            ),
            .. extraPerformanceMetrics.Select(metric => metric.Clone(metric.HasGraph)),
        ];
}
