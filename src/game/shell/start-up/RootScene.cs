/*
 * Builds the root scene and holds the template for its bootstrapper. Build just puts the objects
 * in place; the work starts when PellumRootContext takes the Bootstrapper from the template and
 * waits for its initializers to finish.
 */
using Orvel.CrashAnalytics;
using Orvel.Halvic;
using Orvel.OtaUtils;
using Orvel.Performance.PerformanceModule;
using Orvel.Performance.PerformanceTracking;
using Pellum.SdkLocal;
using Pellum.Tools;

namespace Pellum.Shell;

/// <summary>Assembles the scene that stays for the whole run, and lists the steps that come before any service.</summary>
internal static class RootScene
{
    /// <summary>
    /// PellumRootContext later looks up CrashReporterInitializer by its type to bind the crash
    /// reporter, so that step cannot be dropped from the list without changing the binding too.
    /// </summary>
    private static readonly Template Runner = new(
        nameof(Bootstrapper),
        root =>
            root.Add(
                new Bootstrapper(
                    ConfigurationProviderInitializer.With(
                        LocalPlatform.CreateRunConfiguration(),
                        PellumConfiguration.Load(),
                        new CrashAnalyticsConfiguration
                        {
                            DefaultBuildId = "desktop",
                            EnableConsoleCommands = Application.IsDevelopmentBuild,
                        },
                        new PerformanceModuleEnvironmentConfig()
                    ),
                    new CrashReporterInitializer(),
                    new HalvicInitializer(),
                    new HalvicCrashReporterInitializer(),
                    new OtaInitializer(),
                    new PerformanceModuleInitializer(new PerformanceModuleConfig()),
                    new PerformanceTrackingInitializer()
                )
            )
    );

    public static void Build(Scene scene)
    {
        // The context comes first: it has to wake before anything asks for its container.
        var context = scene.Add(nameof(PellumRootContext));
        // RootLoader finds the context by this tag and does not allow for a missing one.
        context.Tag = PellumRootContext.Tag;
        // The arguments are evaluated first, so the objects of RootObjects are in the scene before
        // the context is added.
        context.Add(new PellumRootContext(Runner, new RootObjects(scene)));
        scene.Add(DeviceConsoleUI.ObjectName).Add<DeviceConsoleUI>();
        RootLoader.Build(scene.Add(nameof(RootLoader)));
    }
}
