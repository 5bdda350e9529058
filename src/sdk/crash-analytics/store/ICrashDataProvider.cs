using Pellum.App;

namespace Orvel.CrashAnalytics;

/// <summary>Turns crashes into stored reports, and hands those back one at a time.</summary>
public interface ICrashDataProvider
{
    IReadOnlyList<string> Breadcrumbs { get; }
    CrashCriteria CrashCriteria { get; set; }

    /// <summary>Whether crashes after the first of a run are saved too.</summary>
    bool EnableZombieReporting { set; }

    void EnableReporting();
    void DisableReporting();
    void LogBreadcrumb(string message);

    /// <summary>The callback hears whether the crash is the first of the run, on the thread that crashed.</summary>
    void SetCrashCallback(Action<bool> callback);

    int GetCrashReportsDtoCount();

    /// <summary>The newest stored report, and the same one until <see cref="Cleanup"/> deletes it.</summary>
    CrashReportDto? GetLastCrashReportDto();

    void Cleanup();
    IReadOnlyDictionary<string, string> GetCrashDataVersions();

    void ForceHardCrash();
    void ForceSoftCrash();
    void ForceHandleExceptionLog(string logString, string stackTrace);
}
