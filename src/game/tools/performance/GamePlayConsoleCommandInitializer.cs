using Pellum.Gameplay.PerfTracking;

namespace Pellum.Tools;

/// <summary>Keeps the level's command sets on the developer console for as long as a level is up.</summary>
public sealed class GamePlayConsoleCommandInitializer(
    IConsoleCommandService console,
    PellumCheats cheats,
    PerformanceTestCommand performance
)
{
    public void SetupConsoleCommands()
    {
        console.AddCommand(cheats);
        console.AddCommand(performance);
    }

    public void RemoveConsoleCommand()
    {
        console.RemoveCommand(cheats);
        console.RemoveCommand(performance);
    }
}
