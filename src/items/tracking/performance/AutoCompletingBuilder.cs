/*
 * Turns performance figures and device facts into strings, each method passing its own event
 * number and arguments to the shared Family. Measurements come in three shapes: one value, one set
 * of statistics, or statistics over time as text. The statistics are computed by the caller;
 * nothing is sampled or summed here.
 */
using Orvel.Constants.Events;

namespace Orvel.EnginePerformanceMetrics;

/// <summary>Builds the documents that report performance measurements.</summary>
public static class AutoCompletingBuilder
{
    private static readonly EventFamily Family = new(category: null, FillSlot.CoreUserId, FillSlot.InstallId);

    /// <summary>
    /// The metric and context are plain ints, so members of the two enums need a cast. A float
    /// holds about seven digits, so a large count loses precision: 16,777,217 becomes 16,777,216.
    /// </summary>
    public static string PerformanceMetricSingleValue2(
        long timeSeconds,
        int metricId,
        int contextId,
        float metricValue,
        string? extraInfo
    ) => Family.Document(354403, timeSeconds, metricId, contextId, metricValue, extraInfo);

    /// <summary>
    /// Five floats stand in a row, so swapping the minimum and the maximum, say, still compiles.
    /// Neither their order nor a samplesCount of zero is checked.
    /// </summary>
    public static string PerformanceMetricAggregated2(
        long timeSeconds,
        int metricId,
        int contextId,
        float measurementDuration,
        float metricAverage,
        float metricVariance,
        float metricMin,
        float metricMax,
        int samplesCount,
        string? metricBuckets,
        string? extraInfo
    ) =>
        Family.Document(
            354404,
            timeSeconds,
            metricId,
            contextId,
            measurementDuration,
            metricAverage,
            metricVariance,
            metricMin,
            metricMax,
            samplesCount,
            metricBuckets,
            extraInfo
        );

    /// <summary>
    /// The fields and their order match PerformanceMetricAggregated2, but the four statistics and
    /// the sample count are strings here, while the duration stays one float. The caller formats
    /// the text, and it is passed on unparsed.
    /// </summary>
    public static string PerformanceMetricAggregatedOverTime2(
        long timeSeconds,
        int metricId,
        int contextId,
        float measurementDuration,
        string? metricAverage,
        string? metricVariance,
        string? metricMin,
        string? metricMax,
        string? samplesCount,
        string? metricBuckets,
        string? extraInfo
    ) =>
        Family.Document(
            354405,
            timeSeconds,
            metricId,
            contextId,
            measurementDuration,
            metricAverage,
            metricVariance,
            metricMin,
            metricMax,
            samplesCount,
            metricBuckets,
            extraInfo
        );

    /// <summary>
    /// Unlike the measurements above, this takes no time, metric or context, and neither does
    /// PerformanceMetricDeviceInfo.
    /// </summary>
    public static string PerformanceMetricDeviceInfoGraphicsTierSingleValue(
        string? detectionMethod,
        string? detectedTier,
        string? extraInfo
    ) => Family.Document(354408, detectionMethod, detectedTier, extraInfo);

    public static string PerformanceMetricDeviceInfo(
        int resolutionWidth,
        int resolutionHeight,
        float screenDPI,
        string? os,
        string? processorType,
        int processorFrequency,
        int processorCount,
        int systemMemorySize,
        string? deviceModel,
        string? deviceType,
        int graphicsMemorySize,
        string? graphicsDeviceName,
        string? graphicsDeviceVersion,
        int graphicsShaderLevel,
        bool graphicsMultiThreaded,
        string? extraInfo
    ) =>
        Family.Document(
            354410,
            resolutionWidth,
            resolutionHeight,
            screenDPI,
            os,
            processorType,
            processorFrequency,
            processorCount,
            systemMemorySize,
            deviceModel,
            deviceType,
            graphicsMemorySize,
            graphicsDeviceName,
            graphicsDeviceVersion,
            graphicsShaderLevel,
            graphicsMultiThreaded,
            extraInfo
        );
}
