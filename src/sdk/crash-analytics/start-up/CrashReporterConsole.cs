/*
 * Registers this component's methods with the command console on start and takes them away on
 * destroy. Many commands call the injected CrashReporter, others write to Log, and those that
 * freeze the game or eat its memory act on the process directly. The toggles keep no copy of their
 * own: they read and write the reporter's settings. AllocateMemory and HoardTextures fill one
 * shared list, whose references hold the memory. Both send commands log the last report first and
 * the outcome afterwards.
 */
using System.Collections;
using System.Threading;
using Orvel.Halvic;
using Pellum.App;
using Pellum.Engine;
using Pellum.Engine.Rendering;
using static System.FormattableString;

namespace Orvel.CrashAnalytics;

/// <summary>Console commands that crash, hang and starve the game on purpose, to try the crash reporter.</summary>
public sealed class CrashReporterConsole(CrashReporter crashReporter) : Component
{
    private const string Group = "/CrashAnalytics";
    private const string Red = "0.949/0.0/0.1/1";
    private const string ExampleBreadcrumb = "Logging breadcrumb in the example";

    /// <summary>
    /// Nothing here removes an entry. The references keep the blocks and textures reachable, so the
    /// garbage collector cannot reclaim them while this component is alive.
    /// </summary>
    private readonly List<object> memoryAllocations = [];
    private int breadcrumbCount;

    [CMDSlider(10, 1000, wholeNumbers: true, "How many MB allocate", 0, Group)]
    public int NumberOfMB { get; set; } = 100;

    [CMDLabel("Crashes left to send", 216, Group)]
    public int UnsyncedCount => crashReporter.UnsyncedCrashReportsCount;

    [CMDLabel("Textures Applied", 226, Group)]
    public int TexturesApplied { get; private set; }

    [CMDToggle(order: 284, groupPath: Group)]
    public bool CrashOnExceptions
    {
        get => crashReporter.CrashCriteria.HasFlag(CrashCriteria.EXCEPTIONS);
        set => SetCriterion(CrashCriteria.EXCEPTIONS, value);
    }

    [CMDToggle(order: 291, groupPath: Group)]
    public bool CrashOnErrors
    {
        get => crashReporter.CrashCriteria.HasFlag(CrashCriteria.ERRORS);
        set => SetCriterion(CrashCriteria.ERRORS, value);
    }

    [CMDToggle(order: 298, groupPath: Group)]
    public bool CrashOnWarnings
    {
        get => crashReporter.CrashCriteria.HasFlag(CrashCriteria.WARNINGS);
        set => SetCriterion(CrashCriteria.WARNINGS, value);
    }

    [CMDToggle(order: 305, groupPath: Group)]
    public bool ZombieReporting
    {
        get => crashReporter.ZombieReportingEnabled;
        set => crashReporter.ZombieReportingEnabled = value;
    }

    [CMDCommand(""), CMDButtonAlias(nameof(AllocateMemorySlider), "Allocate Memory", "1/0.65/0/1", Group)]
    public void AllocateMemorySlider() => AllocateMemory(NumberOfMB);

    /// <summary>
    /// The slider offers 10 to 1000, but the command takes any number. A negative one makes the
    /// array creation throw, and zero adds an empty block.
    /// </summary>
    [CMDCommand("")]
    public void AllocateMemory(int mb)
    {
        // A shift by 20 multiplies by 1,048,576, so 100 MB becomes 104,857,600 bytes. The cast to
        // long comes first because an int would overflow at 2048 MB and turn negative.
        var block = new byte[(long)mb << 20];
        // Memory that was only reserved may not be backed by real pages yet. Writing to every byte
        // makes the system supply them; the values themselves do not matter.
        for (var i = 0; i < block.Length; i++)
            block[i] = (byte)i;
        memoryAllocations.Add(block);
    }

    [CMDCommand(""), CMDButtonAlias(nameof(LogBreadcrumb), "Log Breadcrumb", Red, Group)]
    public void LogBreadcrumb()
    {
        crashReporter.LogBreadcrumb(ExampleBreadcrumb);
        Log.Info(Invariant($"{ExampleBreadcrumb}, count: {++breadcrumbCount}"));
    }

    [CMDCommand(""), CMDButtonAlias(nameof(LogCustomAttribute), "Log Custom Attribute", Red, Group)]
    public void LogCustomAttribute() =>
        crashReporter.SetBacktraceCrashReportAttribute(
            "crashreporter_test_attribute",
            "This is a test of custom attributes in Backtrace."
        );

    [CMDCommand(""), CMDButtonAlias(nameof(ForceSoftCrash), "Force Soft Crash", Red, Group)]
    public void ForceSoftCrash() => crashReporter.ForceSoftCrash();

    [CMDCommand(""), CMDButtonAlias(nameof(ForceSoftCrashInThread), "Force Soft Crash in thread", Red, Group)]
    public void ForceSoftCrashInThread()
    {
        // An exception that leaves a thread's delegate ends a .NET process, so ForceSoftCrash is
        // run through Log.Guard and not called directly in the lambda.
        var thread = new Thread(() =>
        {
            crashReporter.LogBreadcrumb("Soft crashing in thread.");
            Log.Guard(crashReporter.ForceSoftCrash);
        });
        thread.Start();
        thread.Join();
    }

    [CMDCommand(""), CMDButtonAlias(nameof(ForceHardCrash), "Force Hard Crash", Red, Group)]
    public void ForceHardCrash() => crashReporter.ForceHardCrash();

    [CMDCommand(""), CMDButtonAlias(nameof(ForceHandleExceptionLog), "Force Exception Log", Red, Group)]
    public void ForceHandleExceptionLog() =>
        crashReporter.ForceHandleExceptionLog("Test log string", "Test stack trace");

    [CMDCommand(""), CMDButtonAlias(nameof(SendCrashReportAsync), "Send Crash Report Async", Red, Group)]
    public async Task SendCrashReportAsync()
    {
        LogLastCrashReport();
        LogResult(await crashReporter.SendCrashesAsync());
    }

    [CMDCommand(""), CMDButtonAlias(nameof(SendCrashReport), "Send Crash Report", Red, Group)]
    public void SendCrashReport()
    {
        LogLastCrashReport();
        crashReporter.SendCrashes(LogResult);
    }

    [CMDCommand(""), CMDButtonAlias(nameof(SendMessage), "Send Message", Red, Group)]
    public void SendMessage() => crashReporter.SendMessage("This is a test message");

    /// <summary>
    /// An exception that was never thrown has no stack trace. SetCurrentStackTrace gives it the one
    /// of this call, so there is a trace to send without any throw.
    /// </summary>
    [CMDCommand(""), CMDButtonAlias(nameof(SendException), "Send Exception", Red, Group)]
    public void SendException() =>
        crashReporter.SendException(
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.SetCurrentStackTrace(
                new InvalidOperationException("This is a test exception")
            )
        );

    [CMDCommand(""), CMDButtonAlias(nameof(GenerateANR), "Generate ANR", Red, Group)]
    public void GenerateANR() => Thread.Sleep(10_000);

    [CMDCommand(""), CMDButtonAlias(nameof(GenerateOOM), "Generate OOM", Red, Group)]
    public void GenerateOOM() => StartRoutine(HoardTextures());

    /// <summary>
    /// A LocalCrashDataProvider that listens to the log saves this line only if ERRORS is among its
    /// criteria, and after the run's first crash only with zombie reporting on. LogWarning depends
    /// on WARNINGS in the same way.
    /// </summary>
    [CMDCommand(""), CMDButtonAlias(nameof(LogError), "Log Error", Red, Group)]
    public void LogError() => Log.Error("This is an error.");

    [CMDCommand(""), CMDButtonAlias(nameof(LogWarning), "Log Warning", Red, Group)]
    public void LogWarning() => Log.Warning("This is a warning.");

    /// <summary>
    /// Subscribes the same throwing function to success and failure, so the exception is raised
    /// inside an SDK callback whichever way the connect goes. Without a bootstrapper, initializer
    /// or identity the command does nothing.
    /// </summary>
    [
        CMDCommand(""),
        CMDButtonAlias(nameof(SendHalvicCallbackException), "Generate HALVIC callback exception", Red, Group)
    ]
    public void SendHalvicCallbackException()
    {
        var identity = Bootstrapper.Instance?.GetInitializer<HalvicInitializer>()?.Identity;
        identity?.SubscribeToConnect(Fail, _ => Fail(), out _);
        identity?.AutomaticConnect();

        static void Fail() =>
            throw new InvalidOperationException(
                "This exception was thrown to test NativeAllocationsManager.SetCallbackExceptionExitHandler"
            );
    }

    protected override void OnStart()
    {
        GameHost.Current.LowMemory += () => crashReporter.LogBreadcrumb("Received memory warning!");
        CMD.Instance.AddCommandsFromObject(this);
    }

    protected override void OnDestroy() => CMD.Instance.RemoveCommandsFromType<CrashReporterConsole>();

    private static void LogResult(bool sent) => Log.Info($"Synchronized with result: {sent}");

    /// <summary>
    /// Changes one flag and leaves the others. With ERRORS and WARNINGS set, switching WARNINGS off
    /// keeps ERRORS; switching on a flag that is already set changes nothing.
    /// </summary>
    private void SetCriterion(CrashCriteria criterion, bool on) =>
        crashReporter.CrashCriteria = on
            ? crashReporter.CrashCriteria | criterion
            : crashReporter.CrashCriteria & ~criterion;

    /// <summary>
    /// Adds one texture of 2048 by 2048, about 4.2 million pixels, per frame, and has no end of its
    /// own. The counter rises only when the routine resumes after the yield, so until then it does
    /// not include the newest texture.
    /// </summary>
    private IEnumerator HoardTextures()
    {
        for (; ; TexturesApplied++)
        {
            var texture = new Texture2D("Hoard", new TextureDescriptor(2048, 2048));
            Graphics.Prewarm(texture);
            memoryAllocations.Add(texture);
            yield return Wait.EndOfFrame;
        }
    }

    private void LogLastCrashReport() =>
        Log.Info(
            crashReporter.GetLastCrashReportDto() is not { } report
                ? "There are no crash reports to send!"
                : Invariant(
                    $"""
                    Timestamp: {Dates.FromUnixSeconds(report.TimeStampUtc)}
                    OsVersion: {report.OsVersion}
                    GameVersion: {report.GameVersion}
                    EngineName: {report.EngineName}
                    EngineVersion: {report.EngineVersion}
                    Load Address: {report.LoadAddress}
                    Framework Load Address: {report.FrameworkLoadAddress}
                    Message: {report.Message}
                    InternalMessage: {report.InternalMessage}
                    InternalStackTrace: {report.InternalStackTrace}
                    NativeStackTrace: {report.NativeStackTrace}

                    Breadcrumbs:
                    {string.Concat(report.Breadcrumbs.Select(line => line + '\n'))}
                    """
                )
        );
}
