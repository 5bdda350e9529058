using System.Text.RegularExpressions;
using System.Threading;
using Orvel.Halvic;
using Pellum.App;
using Pellum.Engine;
using static Orvel.Halvic.CrashInfoIdentifier;

namespace Orvel.CrashAnalytics;

/// <summary>A crash reporter was configured wrongly.</summary>
public sealed class CrashReporterException(string message) : Exception(message);

/// <summary>Records breadcrumbs and crashes, and sends the stored reports through the SDK, newest first.</summary>
public sealed class CrashReporter : ICrashAnalytics
{
    public const int MaxBreadcrumbLines = 2048;

    private const string AttributePrefix = "orvel.";
    private const string EnvironmentAttributeKey = "environment";
    private const string SessionAttributeKey = "crashreporter_session";

    private readonly ICrashDataProvider provider;
    private readonly string environmentName;
    private ICrashReportClient? backtraceClient;
    private ICrashReporter? halvicCrashReporter;
    private Action<bool>? onSendCompleted;
    private int syncsLeft;

    public CrashReporter(ICrashReporterConfiguration config)
    {
        if (!Regex.IsMatch(config.AppVersion, @"^\d+\.\d+\.\d+\z"))
            throw new CrashReporterException(
                "The AppVersion of ICrashReporterConfiguration must be in the format 'X.Y.Z'. By default it is the Version in Directory.Build.props."
            );

        WorkingDirectory = Path.Combine(Paths.Data, config.WorkingDirectory, "reports");
        provider = new LocalCrashDataProvider(
            config.AppName,
            config.AppVersion,
            "buildId",
            config.BuildVersion,
            config.CrashCriteria,
            config.EnableNativeCrashReporting,
            WorkingDirectory
        );
        environmentName = config.EnvironmentName;
        ZombieReportingEnabled = config.EnableZombieReporting;
        provider.SetCrashCallback(CrashTrampoline);
    }

    /// <summary>True once a crash asks the application to quit.</summary>
    public bool HasCrashed { get; set; }

    public string WorkingDirectory { get; }
    public int UnsyncedCrashReportsCount => provider.GetCrashReportsDtoCount();

    public CrashCriteria CrashCriteria
    {
        get => provider.CrashCriteria;
        set => provider.CrashCriteria = value;
    }

    public bool ZombieReportingEnabled
    {
        get;
        set => provider.EnableZombieReporting = field = value;
    }

    public void Enable() => provider.EnableReporting();

    public void Disable() => provider.DisableReporting();

    public void SetHalvicCrashReporter(ICrashReporter? module) => halvicCrashReporter = module;

    public void SetBacktraceClient(ICrashReportClient client)
    {
        backtraceClient = client;
        SetBacktraceCrashReportAttribute(EnvironmentAttributeKey, environmentName);
        SetBacktraceCrashReportAttribute(SessionAttributeKey, Guid.NewGuid().ToString());
        client.EnableMetrics();
    }

    public void SetBacktraceCrashReportAttribute(string name, string value) =>
        backtraceClient?.SetAttribute(AttributePrefix + name, value);

    public void LogBreadcrumb(string message)
    {
        provider.LogBreadcrumb(message);
        backtraceClient?.AddBreadcrumb(message);
    }

    public void SendMessage(string message) => ClientFor("message")?.Send(message);

    public void SendException(Exception exception) => ClientFor("exception")?.Send(exception);

    public CrashReportDto? GetLastCrashReportDto() => provider.GetLastCrashReportDto();

    /// <summary>Sends up to a batch of reports and calls back once. A report whose sending fails is kept.</summary>
    public void SendCrashes(Action<bool> onSendingCompleted, int batch = 1)
    {
        if (halvicCrashReporter is not { IsNativeInstanceAvailable: true })
        {
            onSendingCompleted(false);
            return;
        }

        // A call made while a batch runs joins it: two chains would send the same report twice.
        var running = onSendCompleted is not null;
        onSendCompleted += onSendingCompleted;
        syncsLeft = Math.Min(UnsyncedCrashReportsCount, batch);
        if (!running)
            SendNext(halvicCrashReporter);
    }

    public void Sync(Action<bool> callback, int batchSize) => SendCrashes(callback, batchSize);

    public Task<bool> SendCrashesAsync(int batch = 1)
    {
        var sent = new TaskCompletionSource<bool>();
        SendCrashes(sent.SetResult, batch);
        return sent.Task;
    }

    public void ForceHardCrash() => provider.ForceHardCrash();

    public void ForceSoftCrash() => provider.ForceSoftCrash();

    public void ForceHandleExceptionLog(string logString, string stackTrace) =>
        provider.ForceHandleExceptionLog(logString, stackTrace);

    private void CrashTrampoline(bool isFirstException)
    {
        if (isFirstException)
            SetBacktraceCrashReportAttribute("IsZombie", "true");
        HasCrashed |= !ZombieReportingEnabled;
    }

    private ICrashReportClient? ClientFor(string what)
    {
        if (backtraceClient is null)
            Log.Warning($"Unable to send {what}, currently only supported through Backtrace.");
        return backtraceClient;
    }

    private void SendNext(ICrashReporter module)
    {
        if (provider.GetLastCrashReportDto() is not { } report)
        {
            FinishBatch(true);
            return;
        }

        Describe(report, module);
        NativeAllocationsHandler? allocations = null;
        module.SendCrashData(
            sent =>
            {
                using (allocations)
                    OnSent(sent, module);
            },
            out allocations
        );
    }

    private void OnSent(bool sent, ICrashReporter module)
    {
        if (sent)
            provider.Cleanup();
        if (sent && --syncsLeft > 0)
            SendNext(module);
        else
            FinishBatch(sent);
    }

    private void FinishBatch(bool result) => Interlocked.Exchange(ref onSendCompleted, null)?.Invoke(result);

    private void Describe(CrashReportDto report, ICrashReporter module)
    {
        module.InitCrashData(report.TimeStampUtc);
        foreach (var (component, version) in provider.GetCrashDataVersions())
            module.AddCrashDataVersion(component, version);

        var message = report.Message is "" ? report.InternalMessage : $"{report.Message} | {report.InternalMessage}";
        module.AddCrashDataInfo(HALVIC_CRASH_ANALYTICS_CRASH_DATA_IDENTIFIER_GAME_VERSION, report.GameVersion);
        module.AddCrashDataInfo(HALVIC_CRASH_ANALYTICS_CRASH_DATA_IDENTIFIER_OS_VERSION, report.OsVersion);
        module.AddCrashDataInfo(
            HALVIC_CRASH_ANALYTICS_CRASH_DATA_IDENTIFIER_BACKTRACE,
            $"{report.InternalStackTrace}\n{report.NativeStackTrace}"
        );
        module.AddCrashDataInfo(
            HALVIC_CRASH_ANALYTICS_CRASH_DATA_IDENTIFIER_OTHER,
            report.LoadAddress is "" ? message : $"loadAddress: {report.LoadAddress}\n{message}"
        );
        if (report.LoadAddress is not "")
            module.AddCrashDataLoadAddress(
                $"{Path.GetFileNameWithoutExtension(Path.GetDirectoryName(Paths.Content))}:{report.LoadAddress}"
            );
        if (report.FrameworkLoadAddress is not "")
            module.AddCrashDataLoadAddress($"{typeof(Log).Assembly.GetName().Name}:{report.FrameworkLoadAddress}");

        foreach (var line in report.Breadcrumbs.Concat(provider.Breadcrumbs).TakeLast(MaxBreadcrumbLines))
            module.AddCrashDataLogMessage(line);
    }
}
