/*
 * Resolves each command set and hands it to the console service. Both binders must have run first:
 * SharedBinder supplies the console and GameplayConsoleData, MetaBinder the other sets.
 */
using Pellum.MetaGame;
using Pellum.MetaGame.Performance;
using Pellum.Tools;

namespace Pellum.Shell;

/// <summary>Puts the meta-game's command sets on the developer console.</summary>
public static class MetaConsoleCommandInitializer
{
    public static void SetupConsoleCommands(InjectionContainer container)
    {
        var console = container.Resolve<IConsoleCommandService>();
        Add<FastForwardCommands>();
        Add<LevelProgressionConsoleCommands>();
        Add<TruckConsoleCommands>();
        Add<PerformanceTestCommand>();
        Add<GameplayConsoleData>();
        Add<EpisodeConsoleCommands>();

        void Add<T>() => console.AddCommand(container.Resolve<T>());
    }
}
