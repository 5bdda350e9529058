/*
 * Connects the reporter to the SDK's own crash module once both exist. The ordering attributes put
 * CrashReporterInitializer before HalvicInitializer and this step after it, so both have had their
 * turn when Init looks them up. Each missing piece has its own error, and Init then ends without
 * yielding.
 */
using System.Collections;
using Orvel.Halvic;
using Pellum.App;

namespace Orvel.CrashAnalytics;

/// <summary>The start-up step that gives the crash reporter the SDK module through which it sends.</summary>
[InitializeAfter(typeof(HalvicInitializer))]
public sealed class HalvicCrashReporterInitializer : StartupInitializer
{
    /// <summary>
    /// Looked up on each use, and null when the bootstrapper or the step cannot be found.
    /// </summary>
    private static CrashReporterInitializer? ReporterStep =>
        Bootstrapper.Instance?.GetInitializer<CrashReporterInitializer>();

    public override IEnumerator Init()
    {
        if (Bootstrapper.Instance?.GetInitializer<HalvicInitializer>() is not { } sdk)
            NotifyInitializationError(
                "Could not find HalvicInitializer, please make sure one has been added to the Bootstrapper"
            );
        else if (sdk.CrashReporter is not { } module)
            NotifyInitializationError(
                "HalvicInitializer did not initialize the HALVIC crash reporter module, unable to continue"
            );
        else if (ReporterStep is not { } step)
            NotifyInitializationError(
                "Could not find CrashReporterInitializer, please make sure one has been added to the Bootstrapper"
            );
        else if (step.CrashReporter is not { } reporter)
            NotifyInitializationError(
                "CrashReporterInitializer did not initialize the crash reporter module, unable to continue"
            );
        else
        {
            reporter.SetHalvicCrashReporter(module);
            yield return null;
        }
    }

    /// <summary>
    /// Detaches the module, since a reporter whose state is kept can outlive this step. Does
    /// nothing if the reporter has already been cleared.
    /// </summary>
    public override void Destroy() => ReporterStep?.CrashReporter?.SetHalvicCrashReporter(null);
}
