namespace Pellum.Shared;

/// <summary>The game's side of crash reporting. It is also where the breadcrumbs go.</summary>
public interface ICrashReporterService : ILogBreadcrumb
{
    int GetUnsyncedCrashReportsCounts();

    /// <summary>Sends a batch of the stored reports and calls back with whether that worked.</summary>
    void Sync(Action<bool> callback);

    void SetCrashCriteria(CrashCriteria criteria);

    void SetBacktraceCrashReportAttribute(string name, string value);
}

/// <inheritdoc cref="ICrashReporterService"/>
public sealed class CrashReporterService(ICrashAnalytics crashReporter) : ICrashReporterService
{
    private const int NumberOfReportsToSyncInOneBatch = 5;

    public int GetUnsyncedCrashReportsCounts() => crashReporter.UnsyncedCrashReportsCount;

    public void Sync(Action<bool> callback) => crashReporter.Sync(callback, NumberOfReportsToSyncInOneBatch);

    public void SetCrashCriteria(CrashCriteria criteria) => crashReporter.CrashCriteria = criteria;

    public void SetBacktraceCrashReportAttribute(string name, string value) =>
        crashReporter.SetBacktraceCrashReportAttribute(name, value);

    public void LogBreadcrumb(string message) => crashReporter.LogBreadcrumb(message);
}
