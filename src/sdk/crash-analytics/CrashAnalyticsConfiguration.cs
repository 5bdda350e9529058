using Pellum.App;

namespace Orvel.CrashAnalytics;

/// <summary>What counts as a crash, what happens after one, and where its report waits.</summary>
public sealed class CrashAnalyticsConfiguration : BaseGameConfig
{
    [EnvironmentIndependent]
    public string DefaultBuildId { get; init; } = "";

    [EnvironmentIndependent]
    public string AndroidBuildId { get; init; } = "";

    [EnvironmentIndependent]
    public string IosBuildId { get; init; } = "";

    [EnvironmentIndependent]
    public bool AppendArchToBuildId { get; init; }

    /// <summary>Under the data folder; empty means "crashReporter".</summary>
    public string WorkingDirectory { get; init; } = "";

    public CrashCriteria CrashCriteria { get; init; } = CrashCriteria.EXCEPTIONS;

    /// <summary>Keep running, and saving reports, after a crash.</summary>
    public bool EnableZombieModeReporting { get; init; }

    /// <summary>Starts an online service's client, with its metrics off. It then handles uncaught exceptions in our place.</summary>
    public Func<ICrashReportClient>? BacktraceConfiguration { get; init; }

    public bool EnableConsoleCommands { get; init; }
}
