/*
 * Checks how far the level count can go, how the truck choice is saved, and what onboarding steps
 * report. The level tests boot a RunningGame, drive it through console commands and the
 * progression service, and read the outcome from game.Level. The truck and onboarding tests
 * construct their subject by hand on top of services from a ServicesHarness. Each test owns its
 * harness through a using declaration, and where persistence matters it restarts the game or
 * builds a second reader.
 */
using Pellum.App;
using Pellum.Engine;
using Pellum.Items;
using Pellum.Journeys;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class ProgressTests
{
    private const PellumItemType Levels = PellumItemType.PellumLevelProgression;

    [Fact]
    public void TheLevelCountStopsAfterTheLastLevel()
    {
        using var game = new RunningGame();
        var (progression, cheats) = (game.Get<ILevelProgressionService>(), game.Get<LevelProgressionConsoleCommands>());
        List<int> announced = [];
        progression.OnLevelChanged += announced.Add;

        cheats.MaxLevel();
        var last = game.Get<GenericLevelManager>().GetAmountOfLevelsInMeta();
        Assert.True(progression.IsOnMaxLevel(Levels));
        // The count starts at 1 and may stand one past the last level, so with 3 levels the
        // announced values would be 2, 3, 4, which is Range(2, 3).
        Assert.Equal(Enumerable.Range(2, last), announced);

        // The count already stands at last + 1, so a target further out must leave it there.
        progression.JumpTpLevel(Levels, last + 5);
        Assert.Equal(last + 1, game.Level);
        // The lower bound is 1: neither a jump to 0 nor a step back from there may go below it.
        cheats.NextLevelStr = "0";
        cheats.JumpToLevel();
        cheats.StepBackOneLevel();
        Assert.Equal(1, game.Level);
    }

    /// <summary>
    /// A level file beyond the shipped ones, as a copy dropped into the levels folder, takes the count no further than
    /// the game ships: so taking the file out again costs no level won.
    /// </summary>
    [Fact]
    public void ALevelFileBeyondTheShippedOnesTakesTheCountNoFurther()
    {
        using var game = new RunningGame();
        var last = game.Get<GenericLevelManager>().MostOf(Levels);
        var published = LevelStreamingAsset.FolderOf(LevelType.Published);
        var beyond = Path.Combine(published, $"{last + 1:0000}_Beyond.json");
        // Copying while the game is closed lets the next start find the file. Single also requires
        // that exactly one shipped file carries number 0002.
        game.Restart(whileClosed: () => File.Copy(Directory.GetFiles(published, "0002_*.json").Single(), beyond));
        game.UntilBooted();

        game.Get<LevelProgressionConsoleCommands>().MaxLevel();
        Assert.Equal(last + 1, game.Level);
        Assert.True(game.Get<ILevelProgressionService>().IsOnMaxLevel(Levels));

        game.Restart(whileClosed: () => File.Delete(beyond));
        game.UntilBooted();
        Assert.Equal(last + 1, game.Level);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheOpeningLevelDoesNotCount()
    {
        using var game = new RunningGame(new() { Onboarding = OnboardingState.NarrativeGameplayDone });
        game.Get<LevelProgressionConsoleCommands>().MaxLevel();
        // In this onboarding state even MaxLevel leaves the count at 1.
        Assert.Equal(1, game.Level);

        // Once the state has moved on and the game has restarted, one completion counts again,
        // from 1 to 2.
        game.Get<IOnboardingProvider>().BumpCurrentState();
        game.Restart();
        game.UntilBooted();
        game.Get<ILevelProgressionService>().CompleteCurrentLevel(Levels, null);
        Assert.Equal(2, game.Level);
    }

    [Fact]
    public void TheTruckIsRememberedFromTheFirstSwapOn()
    {
        using var game = new ServicesHarness();
        var environment = new EnvironmentContextProvider(game.Get<ILocalPersister>());
        Assert.Equal(EnvironmentContext.HamburgerEnv, environment.GetContext());
        // Reading the default context must not write a save; the file appears only with the swap
        // below.
        Assert.False(File.Exists(game.SavePath("environment.json")));

        environment.SwapContext(EnvironmentContext.PizzaEnv);

        // The comparison is on the exact text, so a renamed property or a renumbered enum value
        // fails here.
        Assert.Equal(
            """{"CurrentTruck":95006,"Environment":1}""",
            File.ReadAllText(game.SavePath("environment.json")).Trim()
        );
        Assert.Equal(
            EnvironmentContext.PizzaEnv,
            new EnvironmentContextProvider(game.Get<ILocalPersister>()).GetContext()
        );
    }

    [Fact]
    public void OnboardingStepsCarryTheirFunnelAndTheTimeBetweenThem()
    {
        using var game = new ServicesHarness();
        var tracker = new NarrativeTutorialTracker(game.Events, game.Get<ITimeProvider>());
        var steps = game.Record<TutorialStepExecutedEvent>();

        tracker.Track(NarrativeOnboardingTrackingStep.helpTheChef);
        game.Host.Clock.Advance(TimeSpan.FromSeconds(2));
        tracker.Track(LevelThreeTutorialTrackingStep.playButtonClicked, 3);
        game.Host.Clock.Advance(TimeSpan.FromSeconds(2));
        tracker.ResetTime();
        tracker.Track(MetaCinematicTrackingStep.cinematicSkipped, "Film", 1000, "street");

        // The fourth value is milliseconds since the previous step: 0 for the first, 2000 after
        // the two-second advance, and 0 again because ResetTime discards the second advance. The 3
        // passed in ends up in "level3Tutorial", and the 1000 is the base of 1020.
        Assert.Equal(
            [
                new("NarrativeOnboarding", "helpTheChef", 400, 0, "restaurantLevels"),
                new("NarrativeOnboarding", "playButtonClicked", 50, 2000, "level3Tutorial"),
                new("Film", "cinematicSkipped", 1020, 0, "street"),
            ],
            steps
        );
    }
}
