/*
 * Listens to the log and to the runtime's unhandled exceptions, and turns what it hears into files
 * in a CrashReportFolder. HandleLog filters by level and Handle by the crash criteria, whereas
 * HandleUnhandled applies neither; both paths meet in SaveCrashReport, which expects the lock to
 * be held. The same lock guards the reading side, where GetLastCrashReportDto hands out a report
 * and Cleanup deletes that one. The first crash of a run sets a flag that silences later logged
 * ones unless zombie reporting is on.
 */
using System.Runtime.InteropServices;
using System.Threading;
using Pellum.App;
using Pellum.Engine;

namespace Orvel.CrashAnalytics;

/// <summary>Saves a report file for each logged line that counts as a crash, and for an exception that nothing catches.</summary>
public sealed class LocalCrashDataProvider : ICrashDataProvider
{
    private const string EngineName = "Pellum.Engine";

    /// <summary>
    /// A thread that holds it may enter it again. A warning logged during a save relies on this, as
    /// it can come back through HandleLog to the same lock.
    /// </summary>
    private readonly Lock locker = new();
    private readonly BreadcrumbsProvider breadcrumbsProvider = new();
    private readonly OrderedDictionary<string, string> crashDataVersions = [];
    private readonly CrashReportFolder folder;
    private readonly string appVersion;
    private readonly bool handleNativeCrashes;
    /// <summary>
    /// Remembers which report was handed out. If report A is read and crash B is saved before
    /// Cleanup, A is still the one deleted, and B comes next.
    /// </summary>
    private (string Path, CrashReportDto Report)? current;
    private Action<bool>? crashCallback;
    private bool uncaughtExceptionHasOccurred;
    private bool saving;

    public LocalCrashDataProvider(
        string appName,
        string appVersion,
        string buildName,
        string buildVersion,
        CrashCriteria crashCriteria,
        bool enableNativeCrashReporting,
        string workingDirectory
    )
    {
        (this.appVersion, CrashCriteria, handleNativeCrashes) = (appVersion, crashCriteria, enableNativeCrashReporting);
        crashDataVersions[appName] = appVersion;
        crashDataVersions[buildName] = buildVersion;
        if (Machine.Current.ProcessorType.Contains("ARM", StringComparison.OrdinalIgnoreCase))
            crashDataVersions["buildArch"] = Environment.Is64BitProcess ? "arm64-v8a" : "armv7a";

        folder = new CrashReportFolder(workingDirectory);
        EnableReporting();
    }

    public CrashCriteria CrashCriteria { get; set; }
    public bool EnableZombieReporting { get; set; }
    public IReadOnlyList<string> Breadcrumbs => breadcrumbsProvider.GetBreadcrumbs();

    public void EnableReporting()
    {
        // Detaching first means that a second call does not attach the handlers twice and handle
        // each crash twice. Removing a handler that is not attached does nothing.
        DisableReporting();
        Log.Written += HandleLog;
        if (handleNativeCrashes)
            AppDomain.CurrentDomain.UnhandledException += HandleUnhandled;
    }

    public void DisableReporting()
    {
        Log.Written -= HandleLog;
        AppDomain.CurrentDomain.UnhandledException -= HandleUnhandled;
    }

    public void LogBreadcrumb(string message) => breadcrumbsProvider.LogBreadcrumb(message);

    public void SetCrashCallback(Action<bool> callback) => crashCallback = callback;

    public IReadOnlyDictionary<string, string> GetCrashDataVersions() => crashDataVersions;

    public int GetCrashReportsDtoCount()
    {
        lock (locker)
            return folder.Count;
    }

    public CrashReportDto? GetLastCrashReportDto()
    {
        lock (locker)
            return (current ??= folder.ReadNewest())?.Report;
    }

    public void Cleanup()
    {
        lock (locker)
        {
            if (current is { } sent)
                folder.Delete(sent.Path);
            current = null;
        }
    }

    /// <summary>Ends the process as a real crash would: with an exception on a thread where nothing can catch it.</summary>
    public void ForceHardCrash()
    {
        var doomed = new Thread(() => throw new InvalidOperationException("A hard crash was forced."));
        doomed.Start();
        doomed.Join();
    }

    public void ForceSoftCrash() => throw new OutOfMemoryException();

    /// <summary>
    /// Goes straight to Handle without the log, so it works while reporting is disabled, but the
    /// EXCEPTIONS criterion still applies.
    /// </summary>
    public void ForceHandleExceptionLog(string logString, string stackTrace) =>
        Handle(LogLevel.Exception, logString, stackTrace);

    private void HandleLog(LogEntry entry)
    {
        // Info must stop here, since the switch in Handle would count it as an exception.
        if (entry.Level != LogLevel.Info)
            Handle(entry.Level, entry.Message, entry.Exception?.ToString());
    }

    private void Handle(LogLevel level, string text, string? stackTrace)
    {
        var criterion = level switch
        {
            LogLevel.Warning => CrashCriteria.WARNINGS,
            LogLevel.Error => CrashCriteria.ERRORS,
            _ => CrashCriteria.EXCEPTIONS,
        };
        // The check and the save share one lock, so of two threads that crash together only one
        // counts as the first.
        lock (locker)
        {
            if (CrashCriteria.HasFlag(criterion) && (EnableZombieReporting || !uncaughtExceptionHasOccurred))
                SaveCrashReport($"Crashing on {EngineName} {level}", "", text, stackTrace ?? Environment.StackTrace);
        }
    }

    private void HandleUnhandled(object sender, UnhandledExceptionEventArgs crash)
    {
        // The runtime allows thrown objects that are not exceptions. Such an object leaves the
        // message empty and gives its own text as the stack trace.
        var exception = crash.ExceptionObject as Exception;
        lock (locker)
            SaveCrashReport(
                $"Custom Error Id: {Guid.NewGuid()}",
                "Unhandled exception",
                exception?.Message ?? "",
                $"{crash.ExceptionObject}"
            );
    }

    private void SaveCrashReport(string breadcrumb, string message, string internalMessage, string stackTrace)
    {
        // A failed save logs a warning, which may itself count as a crash.
        if (saving)
            return;

        saving = true;
        LogBreadcrumb(breadcrumb);
        var path = folder.Save(
            new CrashReportDto
            {
                TimeStampUtc = Time.Clock.GetUtcNow().ToUnixTimeSeconds(),
                OsVersion = RuntimeInformation.OSDescription,
                GameVersion = appVersion,
                EngineName = EngineName,
                EngineVersion = $"{Application.Version} on {RuntimeInformation.FrameworkDescription}",
                Message = message,
                InternalMessage = internalMessage,
                InternalStackTrace = stackTrace,
                Breadcrumbs = [.. Breadcrumbs],
            }
        );
        if (path is not null)
            Console.Error.WriteLine($"A crash report was saved to {path}");
        saving = false;

        // Runs even if the save failed, and before the flag is set, so the first crash passes true
        // and later ones false. The lock is still held, so other threads that ask for reports wait
        // for the callback.
        crashCallback?.Invoke(!uncaughtExceptionHasOccurred);
        uncaughtExceptionHasOccurred = true;
    }
}
