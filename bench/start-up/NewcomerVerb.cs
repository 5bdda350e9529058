using System.Numerics;
using Pellum.App;
using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Items;
using Pellum.Journeys;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shell;

namespace Pellum.Bench;

/// <summary>
/// Runs the game in its window, sped up, and prints what a newcomer would do next, for a real mouse to do it: it then
/// waits, however long, until a person or a script has made that gesture. It plays on the data folder that
/// <c>PELLUM_DATA_DIR</c> names, or else on a new one of its own, never on the player's.
/// </summary>
internal sealed class NewcomerVerb : IVerb
{
    private const float Haste = 3f;
    private const string DataFolderVariable = "PELLUM_DATA_DIR";

    /// <summary>Told once, with the first gesture, so that a wait for a hand is not taken for a hang.</summary>
    public const string Waiting =
        "newcomer: waiting for each gesture to be made with the mouse in the game's window; the next is printed once it is.";

    public ArgumentReader Line { get; } =
        Verbs
            .Line(
                "newcomer",
                $"the game in a window, printing each gesture that leads a new player to that level and waiting until the mouse makes it; on the folder that {DataFolderVariable} names, else on a new one that goes when it ends"
            )
            .Word(ArgumentKind.Number("LEVEL", 1, FurthestLevel()));

    public int Run(ArgumentValues arguments)
    {
        var goal = arguments.Number("LEVEL");
        if (System.Environment.GetEnvironmentVariable(DataFolderVariable) is { Length: > 0 })
            return Play(goal);

        var own = Directory.CreateTempSubdirectory("pellum-newcomer-");
        System.Environment.SetEnvironmentVariable(DataFolderVariable, own.FullName);
        // A shipped game starts itself again to close the runtime's diagnostics, and that process could not know that
        // the folder is the newcomer's to remove; a developer's tool may keep them open.
        System.Environment.SetEnvironmentVariable("DOTNET_EnableDiagnostics", "1");
        try
        {
            return Play(goal);
        }
        finally
        {
            System.Environment.SetEnvironmentVariable(DataFolderVariable, null);
            own.Delete(recursive: true);
        }
    }

    /// <summary>The level that a player who has won every level of the shipped game is on.</summary>
    private static int FurthestLevel() =>
        LevelStreamingAsset
            .ShippedNames(LevelType.Published)
            .Select(name => name.Split('_')[0])
            .Where(number => number.All(char.IsAsciiDigit))
            .Distinct()
            .Count() + 1;

    private static int Play(int goal) =>
        DesktopHost.Run(
            [],
            () =>
            {
                Time.Scale = Haste;
                Main.Launch();
                StaticBehaviourHub.GetInstance().SceneObject.Add(new Prompter(goal));
            }
        );

    private sealed class Prompter(int goal) : Component
    {
        private readonly Newcomer newcomer = new();
        private bool awaitsMouse;
        private bool hasToldOfWaiting;

        protected override void OnUpdate()
        {
            awaitsMouse &= !Input.PointerWentUp;
            if (PlayChecks.HasBooted && HasArrived())
            {
                Application.Quit();
            }
            else if (!awaitsMouse && newcomer.Glance() is var (from, to))
            {
                awaitsMouse = true;
                // Where the player is comes last, for a script that follows only part of the way.
                var level = Scenes.FindOfType<PellumGameController>()?.LevelNumber;
                Figures.Print(
                    "gesture",
                    $"{InWindow(from)},{InWindow(to)},{(level is null ? "menus" : $"level {level}")}"
                );
                if (!hasToldOfWaiting)
                    Console.Error.WriteLine(Waiting);
                hasToldOfWaiting = true;
            }
        }

        /// <summary>A wide or tall window bands the picture, so its points lie off the window's by the band.</summary>
        private static string InWindow(Vector2 point)
        {
            var place = ((DesktopHost)GameHost.Current).ToWindow(point);
            return FormattableString.Invariant($"{place.X:F0} {place.Y:F0}");
        }

        private bool HasArrived()
        {
            // The levels that follow must be won, so they are dealt the same way every time.
            var console = RunningGame.Container.Resolve<GameplayConsoleData>();
            (console.CMDUseFixedSeed, console.CMDFixedSeed) = (true, "7");
            return RunningGame
                    .Container.Resolve<ILevelProgressionService>()
                    .GetCurrentLevel(PellumItemType.PellumLevelProgression) >= goal;
        }
    }
}
