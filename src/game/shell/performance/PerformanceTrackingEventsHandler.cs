/*
 * Turns game events into performance tracking. A load is timed from the event that asks for it to
 * the event that says the player has arrived, and a recording runs from that arrival until the
 * level ends or the next one is loaded. StartMeasurements subscribes the handlers and Shutdown
 * takes them off again. The handlers share two contexts, one for the load and one for the
 * recording, and NONE in either means that nothing is being measured there. The source noted when
 * a load is asked for is sent when that load ends.
 */
using Orvel.Halvic;
using Orvel.Performance.PerformanceModule;
using Orvel.Performance.PerformanceTracking;
using Orvel.Performance.TierDetectionModule;
using Pellum.MetaGame;
using Pellum.Shared;
using MetricContext = Orvel.Constants.EnginePerformanceMetricContextId;
using MetricId = Orvel.Constants.EnginePerformanceMetricId;

namespace Pellum.Shell;

/// <summary>The profile manager has found out how fast this machine is.</summary>
public readonly record struct NewTierDetected(string TierName, DetectionType DetectionType) : IEvent;

/// <summary>Why the main scene is being loaded.</summary>
public enum LoadMetaSource
{
    GameStart,
    GamePlay,
}

/// <summary>Follows the player between the main scene and the levels, timing each load and recording each stay.</summary>
public sealed class PerformanceTrackingEventsHandler(
    IEventService eventService,
    ITrackingProvider trackingProvider,
    IOnboardingProvider onboardingProvider,
    IDeviceInfo deviceInfo
) : IShutdown
{
    private const float PERIOD_IN_SECONDS = 5f;
    private const int LastStateBeforeMainScene = 1;

    private readonly PerformanceTrackingManager trackingManager = new(trackingProvider.GetTracking());
    private MetricContext currentLoadingMeasurement = MetricContext.NONE;
    private MetricContext currentPerformanceMeasurement = MetricContext.NONE;
    private LoadGameSource loadGameSource;
    /// <summary>
    /// Starts as GameStart, the enum's first value, so arrivals in the main scene report that until
    /// a level has been left.
    /// </summary>
    private LoadMetaSource loadMetaSource;
    private Action? unsubscribe;

    public void StartMeasurements()
    {
        On<NewTierDetected>(tier => trackingManager.TrackGraphicsTier($"{tier.DetectionType}", tier.TierName, ""));
        On<GameStartEvent>(_ => Arrive(MetricContext.GAMEPLAY, $"{loadGameSource}"));
        // The level number and the truck's numeric value label the recording: level 12 with a
        // truck of value 3 gives "12_3", whatever the machine's language.
        On<GameEndEvent>(end =>
            StopPerformanceRecording(
                FormattableString.Invariant(
                    $"{end.GamePlayLevelContext.LevelNumber}_{(int)end.GamePlayLevelContext.Truck}"
                )
            )
        );
        On<GamePlayLeftEvent>(OnGamePlayLeftEvent);
        On<LandingScreenLoadedEvent>(_ => Arrive(MetricContext.MAIN_SCENE, $"{loadMetaSource}"));
        On<LoadGamePlay>(OnLoadGamePlayEvent);

        trackingManager.AddCustomPerformanceMetric(
            MetricId.DEVICE_MEMORY,
            new PerformanceMetric("STD_DeviceMemory", Recorders.ReservedMemoryRecorder)
        );
        trackingManager.StartupScreenAppears("");
        // A state with the number 2 or more starts timing the main scene at once; with 0 or 1 no
        // load is timed yet.
        if ((int)onboardingProvider.GetCurrentState() > LastStateBeforeMainScene)
            StartLoadingTimeMeasurement(MetricContext.MAIN_SCENE);
    }

    /// <summary>
    /// The field is emptied as it is read, so a second call finds null and does nothing.
    /// </summary>
    public void Shutdown() => Interlocked.Exchange(ref unsubscribe, null)?.Invoke();

    private void On<T>(Action<T> handler)
        where T : IEvent
    {
        eventService.Subscribe(handler);
        // Each subscription adds its own undoing to one delegate, so a handler added through On
        // needs no extra line in Shutdown.
        unsubscribe += () => eventService.Unsubscribe(handler);
    }

    private void OnLoadGamePlayEvent(LoadGamePlay load)
    {
        loadGameSource = load.Source;
        // The recording is closed before the load is timed, so that the frames of the load do not
        // count towards the stay.
        StopPerformanceRecording("");
        StartLoadingTimeMeasurement(MetricContext.GAMEPLAY);
    }

    private void OnGamePlayLeftEvent(GamePlayLeftEvent _)
    {
        loadMetaSource = LoadMetaSource.GamePlay;
        StartLoadingTimeMeasurement(MetricContext.MAIN_SCENE);
    }

    private void Arrive(MetricContext context, string source)
    {
        // The load is closed under the context it was opened with, which need not be the one
        // arrived at. Setting it back to NONE lets the next load be timed. A recording that is
        // still running keeps its own context and is not restarted.
        trackingManager.StopLoadingTimeMeasurement(currentLoadingMeasurement, source);
        currentLoadingMeasurement = MetricContext.NONE;
        if (currentPerformanceMeasurement == MetricContext.NONE)
            trackingManager.StartPerformanceRecording(currentPerformanceMeasurement = context, PERIOD_IN_SECONDS);
        trackingManager.TrackingSender.SendSingleValue(
            context,
            MetricId.MEMORY_CONSUMED,
            deviceInfo.GetConsumedMemoryMb(),
            ""
        );
    }

    private void StartLoadingTimeMeasurement(MetricContext context)
    {
        // While one load is being timed, a further request is ignored, so the first start time and
        // context stand until Arrive.
        if (currentLoadingMeasurement == MetricContext.NONE)
            trackingManager.StartLoadingTimeMeasurement(currentLoadingMeasurement = context);
    }

    private void StopPerformanceRecording(string extraInfo)
    {
        trackingManager.StopPerformanceRecording(currentPerformanceMeasurement, extraInfo);
        currentPerformanceMeasurement = MetricContext.NONE;
    }
}
