using Pellum.App;
using Pellum.Engine;

namespace Orvel.CrashAnalytics;

/// <summary>All that a <see cref="CrashReporter"/> needs to know.</summary>
public interface ICrashReporterConfiguration
{
    string AppName { get; }
    string AppVersion { get; }
    string BuildVersion { get; }
    string EnvironmentName { get; }
    string WorkingDirectory { get; }
    CrashCriteria CrashCriteria { get; }
    bool EnableZombieReporting { get; }
    bool EnableNativeCrashReporting { get; }
}

/// <summary>The authored settings, completed from the running application.</summary>
public sealed record CrashReporterConfigurationImpl(CrashAnalyticsConfiguration Settings) : ICrashReporterConfiguration
{
    public string AppName => Application.ProductName;
    public string AppVersion { get; init; } = Application.Version;
    public string BuildVersion => Settings.AppendArchToBuildId && IsArm64 ? $"{BuildId}arm64" : BuildId;
    public string EnvironmentName => Settings.Environment;
    public string WorkingDirectory => Settings.WorkingDirectory is "" ? "crashReporter" : Settings.WorkingDirectory;
    public CrashCriteria CrashCriteria => Settings.CrashCriteria;
    public bool EnableZombieReporting => Settings.EnableZombieModeReporting;
    public bool EnableNativeCrashReporting => Settings.BacktraceConfiguration is null;

    private static bool IsArm64 => Machine.Current.ProcessorType.Contains("ARM64", StringComparison.OrdinalIgnoreCase);

    private string BuildId =>
        OperatingSystem.IsAndroid() ? Settings.AndroidBuildId
        : OperatingSystem.IsIOS() ? Settings.IosBuildId
        : Settings.DefaultBuildId;
}
