namespace Orvel.Performance.PerformanceModule;

/// <summary>A named figure that is sampled once a frame. It reports its recorder's raw numbers times a factor.</summary>
public sealed class PerformanceMetric
{
    private readonly IMetricRecorder recorder;

    public PerformanceMetric(
        string name,
        IMetricRecorder recorder,
        float conversionFactor = 1f,
        bool hasGraph = false,
        float[]? bucketConfig = null
    )
    {
        (Name, this.recorder, ConversionFactor, HasGraph, BucketConfig) = (
            name,
            recorder,
            conversionFactor,
            hasGraph,
            bucketConfig
        );
        Stats = new MetricStats(this);
    }

    public string Name { get; }
    public float ConversionFactor { get; }
    public bool HasGraph { get; }

    /// <summary>The ascending upper limits of the histogram's buckets, in raw units.</summary>
    public float[]? BucketConfig { get; }

    public MetricStats Stats { get; }

    /// <summary>The recorder is asked even when its sample is dropped, since some measure from their last call.</summary>
    public void Update(bool dontRecordData = false)
    {
        var sample = recorder.Update();
        if (!dontRecordData)
            Stats.Update(sample);
    }

    public PerformanceMetric Clone(bool hasGraph) =>
        new(Name, recorder.Clone(), ConversionFactor, hasGraph, BucketConfig);
}
