/*
 * Makes the performance tracking manager at start-up and disposes of it in Destroy; it must come
 * after HalvicInitializer, whose Tracking it needs.
 */
using System.Collections;
using Orvel.Halvic;
using Pellum.App;

namespace Orvel.Performance.PerformanceTracking;

/// <summary>The start-up step that makes a performance tracking manager over the SDK's tracking module.</summary>
[InitializeAfter(typeof(HalvicInitializer))]
public sealed class PerformanceTrackingInitializer : StartupInitializer
{
    /// <summary>
    /// Null before Init, and still null after an Init that found no tracking module, so callers
    /// must check it.
    /// </summary>
    public PerformanceTrackingManager? PerformanceTrackingManager { get; private set; }

    public override IEnumerator Init()
    {
        if (Bootstrapper.Instance?.GetInitializer<HalvicInitializer>()?.Tracking is { } tracking)
            PerformanceTrackingManager = new PerformanceTrackingManager(tracking);
        else
            NotifyInitializationError("Performance tracking needs the SDK's tracking module.");
        yield return null;
    }

    public override void Destroy() => PerformanceTrackingManager?.Dispose();
}
