namespace Pellum.App;

/// <summary>Which log entries count as a crash.</summary>
[Flags]
public enum CrashCriteria
{
    NONE = 0,
    WARNINGS = 1,
    ERRORS = 2,
    EXCEPTIONS = 4,
}

/// <summary>What the game needs of whoever records and sends its crash reports.</summary>
public interface ICrashAnalytics : ILogBreadcrumb
{
    int UnsyncedCrashReportsCount { get; }
    CrashCriteria CrashCriteria { get; set; }

    /// <summary>Sends up to one batch of the stored reports and calls back with whether that worked.</summary>
    void Sync(Action<bool> callback, int batchSize);

    void SetBacktraceCrashReportAttribute(string name, string value);
}
