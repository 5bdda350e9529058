/*
 * Builds the CrashReporter from the configuration and hosts its per-frame work on a scene object
 * that outlives scene changes. If the provider or its settings are missing, Init reports an error
 * and ends without yielding; otherwise Start wires up the event loop, the optional console, the
 * SDK's callback handler and an optional Backtrace client. Destroy drops the reporter and the loop
 * only when clearStateOnDestroy is set.
 */
using System.Collections;
using System.Threading;
using Orvel.CrashAnalytics.EventLoop;
using Orvel.Halvic;
using Pellum.App;
using Pellum.Engine;

namespace Orvel.CrashAnalytics;

/// <summary>The start-up step that begins recording crashes. It comes before the SDK, whose crashes it records too.</summary>
[InitializeAfter(typeof(ConfigurationProviderInitializer))]
[InitializeBefore(typeof(HalvicInitializer))]
public sealed class CrashReporterInitializer(bool clearStateOnDestroy = true) : StartupInitializer
{
    private const string CrashReporterEventLoopName = "# CrashReporter: Event Loop";

    private SceneObject? eventLoop;
    private bool halvicCallbackExceptionOccurred;

    public CrashReporter? CrashReporter { get; private set; }

    public override IEnumerator Init()
    {
        // After a Destroy that kept its state the reporter is still here, so a second Init reuses
        // it and does not start another event loop.
        if (CrashReporter is null)
        {
            if (ConfigurationProvider.Instance is not { } provider)
                NotifyInitializationError(
                    "Could not find ConfigurationProvider, please make sure a ConfigurationProviderInitializer has been added to the Bootstrapper"
                );
            else if (provider.GetConfiguration<CrashAnalyticsConfiguration>() is not { } settings)
                NotifyInitializationError("Could not find a valid CrashAnalyticsConfiguration");
            else
                Start(settings);
        }
        if (CrashReporter is not null)
            yield return null;
    }

    public override void Destroy()
    {
        if (!clearStateOnDestroy)
            return;
        eventLoop?.Destroy();
        CrashReporter?.Disable();
        (eventLoop, CrashReporter) = (null, null);
    }

    private void Start(CrashAnalyticsConfiguration settings)
    {
        CrashReporter = new CrashReporter(new CrashReporterConfigurationImpl(settings));
        eventLoop = new SceneObject(CrashReporterEventLoopName);
        eventLoop.KeepAcrossScenes();
        eventLoop.Add(new CrashReporterEventLoop(CrashReporter));
        if (settings.EnableConsoleCommands)
            eventLoop.Add(new CrashReporterConsole(CrashReporter));

        halvicCallbackExceptionOccurred = false;
        NativeAllocationsManager.SetCallbackExceptionExitHandler(HandleHalvicCallbackException);
        if (settings.BacktraceConfiguration?.Invoke() is { } client)
        {
            client.SendStoredReports();
            CrashReporter.SetBacktraceClient(client);
        }
    }

    private void HandleHalvicCallbackException(Exception exception, string info)
    {
        // Exchange returns the old value in one atomic step: the first exception finds false and
        // goes on, later ones find true and stop, even if several threads arrive together.
        if (Interlocked.Exchange(ref halvicCallbackExceptionOccurred, true))
            return;
        // The breadcrumb and the attribute must be in place before Log.Exception, because a report
        // copies the trail at the moment the logged exception is saved.
        CrashReporter?.LogBreadcrumb($"HALVIC callback exception info: {info}");
        CrashReporter?.SetBacktraceCrashReportAttribute("module", info);
        Log.Exception(exception);
    }
}
