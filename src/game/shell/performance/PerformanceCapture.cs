/*
 * Records performance metrics from the object's start until it is destroyed, by switching one data
 * collector on and off. OnStart begins the capture and then builds the uploader, so
 * SplunkPerformance is null until OnStart has run.
 */
using Orvel.Performance.PerformanceModule;

namespace Pellum.Shell;

/// <summary>Captures some metrics for as long as its object lives, beside an uploader to send them with.</summary>
public sealed class PerformanceCapture(string testName, PerformanceModuleConfig defaultModuleConfig) : Component
{
    public string TestName { get; } = testName;
    public PerformanceDataCollector DataCollector { get; } = new();
    public PellumPerformanceSplunkCapture? SplunkPerformance { get; private set; }

    public void TogglePerfCapture(bool capturing)
    {
        if (capturing)
            DataCollector.StartDataCapture(defaultModuleConfig.GetPerformanceMetricsToRecord(), periodInSeconds: 0f);
        else
            DataCollector.StopDataCapture();
    }

    protected override void OnStart()
    {
        TogglePerfCapture(true);
        // With no configuration provider, or none of this configuration in it, the uploader gets
        // the defaults of a new PerformanceModuleEnvironmentConfig.
        var server = ConfigurationProvider.Instance?.GetConfiguration<PerformanceModuleEnvironmentConfig>() ?? new();
        SplunkPerformance = new(
            server.PerformanceServerUploaderUrl,
            server.PerformanceServerUploaderSyncUrlPath,
            server.PerformanceServerUploaderBuildNumberUrlPath
        );
    }

    protected override void OnDestroy() => TogglePerfCapture(false);
}
