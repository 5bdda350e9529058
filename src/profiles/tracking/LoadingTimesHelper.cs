using Pellum.Engine;
using ContextId = Orvel.Constants.EnginePerformanceMetricContextId;
using MetricId = Orvel.Constants.EnginePerformanceMetricId;

namespace Orvel.Performance.PerformanceTracking;

/// <summary>Times the loading of each context, leaving out the time for which the game was put away.</summary>
internal sealed class LoadingTimesHelper(PerformanceTrackingSender trackingSender)
{
    private readonly Dictionary<ContextId, float> startedAt = [];
    private float pausedSoFar;
    private float? pausedSince;

    /// <summary>A clock that stands still during pauses.</summary>
    private float ActiveTime => (pausedSince ?? Time.RealNow) - pausedSoFar;

    public void Start(ContextId context) => startedAt.TryAdd(context, ActiveTime);

    public void Stop(ContextId context, string extraInfo)
    {
        if (startedAt.Remove(context, out var start))
            trackingSender.SendSingleValue(context, MetricId.LOADING_TIME, ActiveTime - start, extraInfo);
    }

    public void OnApplicationPause(bool paused)
    {
        pausedSoFar += Time.RealNow - pausedSince ?? 0f;
        pausedSince = paused ? Time.RealNow : null;
    }
}
