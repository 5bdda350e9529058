/*
 * Resolves one command set per type argument from the container and hands each to the console
 * service. The container must already be able to supply that service and these types when
 * SetupConsoleCommands runs.
 */
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tools;

namespace Pellum.Shell;

/// <summary>Puts the shared services' command sets on the developer console.</summary>
public static class SharedConsoleCommandInitializer
{
    public static void SetupConsoleCommands(InjectionContainer container)
    {
        var console = container.Resolve<IConsoleCommandService>();
        Add<PersistenceConsoleCommands>();
        Add<BugReporterConsoleCommands>();
        Add<CurrencyConsoleCommands>();
        Add<IdentityConsoleCommands>();
        Add<ProductCatalogConsoleCommand>();
        Add<BoosterConsoleCommands>();
        Add<NotificationConsoleCommands>();
        Add<LivesConsoleCommand>();
        Add<FeatureToggleConsoleCommands>();
        Add<LevelConsoleCommands>();
        Add<ProfilingHelperCommand>();

        // Captures the console and the container, so a further command set needs only one more
        // call.
        void Add<T>() => console.AddCommand(container.Resolve<T>());
    }
}
