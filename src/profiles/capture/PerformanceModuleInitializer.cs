/*
 * Creates a scene object that carries a PerformanceController when the environment's configuration
 * enables it. Init reads that configuration through ConfigurationProvider.Instance, so the step
 * has to run after ConfigurationProviderInitializer, as its attribute states. A missing provider
 * or configuration is reported as an initialization error, and no monitor is made.
 */
using System.Collections;
using Pellum.App;
using Pellum.Engine;

namespace Orvel.Performance.PerformanceModule;

/// <summary>Whether the monitor is made, and where captures are uploaded. With no address, nothing is.</summary>
public sealed class PerformanceModuleEnvironmentConfig : BaseGameConfig
{
    /// <summary>
    /// False unless the configuration sets it, so the monitor has to be asked for.
    /// </summary>
    public bool PerformanceMonitorEnabled { get; init; }
    public string PerformanceServerUploaderUrl { get; init; } = "";
    public string PerformanceServerUploaderSyncUrlPath { get; init; } = "";
    public string PerformanceServerUploaderBuildNumberUrlPath { get; init; } = "";
}

/// <summary>The start-up step that makes the performance monitor, where the environment asks for one.</summary>
[InitializeAfter(typeof(ConfigurationProviderInitializer))]
public sealed class PerformanceModuleInitializer(PerformanceModuleConfig performanceModuleConfig) : StartupInitializer
{
    /// <summary>
    /// Stays null when the monitor is off or Init failed, which Destroy allows for.
    /// </summary>
    private SceneObject? performanceMonitorObject;

    public override IEnumerator Init()
    {
        if (ConfigurationProvider.Instance is not { } provider)
            NotifyInitializationError("Could not find a valid instance of ConfigurationProvider");
        else if (provider.GetConfiguration<PerformanceModuleEnvironmentConfig>() is not { } environment)
            NotifyInitializationError("Could not find a valid Performance Module Environment Configuration");
        else
        {
            if (environment.PerformanceMonitorEnabled)
                performanceMonitorObject = new SceneObject("PerformanceMonitor")
                    .Add(new PerformanceController(performanceModuleConfig))
                    .SceneObject;
            // Reached with the monitor on or off; the two error branches end without a yield.
            yield return null;
        }
    }

    /// <summary>
    /// Empties the field before it destroys the object, so a second call finds null and does
    /// nothing.
    /// </summary>
    public override void Destroy() => Interlocked.Exchange(ref performanceMonitorObject, null)?.Destroy();
}
