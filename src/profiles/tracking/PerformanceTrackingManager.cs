/*
 * Collects performance figures for each context between a start and a stop call, and reports them
 * through one PerformanceTrackingSender. Starting a recording makes a PerformanceRecorder from the
 * shared configuration; stopping takes it out of the map and sends its results. Loading times take
 * a separate path through LoadingTimesHelper, whose clock needs the hub's pause signal. Dispose
 * must be called at the end to let go of that signal.
 */
using Orvel.Halvic;
using Orvel.Performance.PerformanceModule;
using Pellum.App;
using Pellum.Engine;
using ContextId = Orvel.Constants.EnginePerformanceMetricContextId;
using MetricId = Orvel.Constants.EnginePerformanceMetricId;

namespace Orvel.Performance.PerformanceTracking;

/// <summary>Records frame rate, memory, battery and loading times for each context, and tracks them when it ends.</summary>
public sealed class PerformanceTrackingManager : IDisposable
{
    private readonly StaticBehaviourHub hub = StaticBehaviourHub.GetInstance();
    private readonly PerformanceModuleConfig moduleConfig = new();
    private readonly Dictionary<ContextId, (PerformanceRecorder Recorder, float StartUpTime)> recordersMap = [];
    private readonly LoadingTimesHelper loadingTimesHelper;

    public PerformanceTrackingManager(ITracking tracking)
    {
        TrackingSender = new PerformanceTrackingSender(tracking);
        loadingTimesHelper = new LoadingTimesHelper(TrackingSender);
        hub.ApplicationPauseSignal += loadingTimesHelper.OnApplicationPause;

        // Two limits make three buckets: at a target of exactly 30 they are 0 to 18, 18 to 27 and
        // above; any other target, such as 60, gets 35 and 55.
        float[] fpsLimits = Time.TargetFrameRate == 30 ? [18f, 27f] : [35f, 55f];
        AddCustomPerformanceMetric(
            MetricId.FPS,
            new PerformanceMetric("STD_FPS", Recorders.DeltaTimeBasedFpsRecorder, bucketConfig: fpsLimits)
        );
        AddCustomPerformanceMetric(
            MetricId.MEMORY_RESERVED,
            new PerformanceMetric("STD_Memory", Recorders.ReservedMemoryRecorder)
        );
        AddCustomPerformanceMetric(
            MetricId.BATTERY_LEVEL,
            new PerformanceMetric("STD_Battery", new BatteryLevelRecorder())
        );
    }

    public PerformanceTrackingSender TrackingSender { get; }

    /// <summary>Every recording that starts from now on includes the metric.</summary>
    public void AddCustomPerformanceMetric(MetricId id, PerformanceMetric metric)
    {
        // A name that is already registered throws here, before the configuration has changed.
        TrackingSender.RegisterMetric(metric.Name, id);
        moduleConfig.AddPerformanceMetric(metric);
    }

    public void StartPerformanceRecording(ContextId context, float periodInSeconds)
    {
        var recorder = new PerformanceRecorder(moduleConfig);
        // While a context is being recorded, a second start changes nothing: the new recorder is
        // dropped unstarted, and the first keeps its period and start time.
        if (recordersMap.TryAdd(context, (recorder, Time.RealNow)))
            recorder.StartRecording(periodInSeconds);
    }

    public void StopPerformanceRecording(ContextId context, string extraInfo)
    {
        if (!recordersMap.Remove(context, out var measurement))
            return;
        measurement.Recorder.StopRecording();
        // The duration is plain elapsed time; unlike a measured loading time, it has no pauses
        // taken out.
        TrackingSender.SendAggregatedMetricTracking(
            context,
            measurement.Recorder.GetResults(),
            Time.RealNow - measurement.StartUpTime,
            extraInfo
        );
    }

    public void StartupScreenAppears(string extraInfo)
    {
        // The clock's reading is itself the value, so the time counts from the clock's zero.
        TrackingSender.SendSingleValue(ContextId.STARTUP_SCREEN, MetricId.LOADING_TIME, Time.RealNow, extraInfo);
        TrackingSender.SendDeviceInfo(Machine.Current, extraInfo);
    }

    public void StartLoadingTimeMeasurement(ContextId context) => loadingTimesHelper.Start(context);

    public void StopLoadingTimeMeasurement(ContextId context, string extraInfo) =>
        loadingTimesHelper.Stop(context, extraInfo);

    public void TrackGraphicsTier(string detectionMethod, string detectedTier, string extraInfo) =>
        TrackingSender.SendGraphicsTier(detectionMethod, detectedTier, extraInfo);

    /// <summary>
    /// A delegate made again from the same helper equals the subscribed one, so this removes it.
    /// </summary>
    public void Dispose() => hub.ApplicationPauseSignal -= loadingTimesHelper.OnApplicationPause;
}
