/*
 * Plays the first levels as a new player would, to show that the road can be walked with the
 * mouse, that skipping films changes only the time it takes, and that quitting on the way does no
 * harm. Newcomer supplies the gestures and LetPlay steps the game until a goal is met. Whereabouts
 * and Describe turn the state of the game into text, so that places and outcomes can be compared.
 */
using Pellum.Engine;
using Pellum.Items;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tutorial;
using Pellum.UI;

namespace Pellum.Journeys;

public sealed class NewPlayerTests
{
    /// <summary>
    /// An hour in seconds, by which the clock moves on at each restart.
    /// </summary>
    private const double TimeToRegainALife = 3600;

    /// <summary>
    /// Leaves out groups that have no entry in the configuration.
    /// </summary>
    public static TheoryData<RevampGroup> Groups =>
        [.. Enum.GetValues<RevampGroup>().Where(group => RevampConfigs.Create().Any(entry => entry.Group == group))];

    [Fact]
    public void AStrangerGetsFromTheTermsToLevelFiveWithTheMouseAlone()
    {
        // With the terms still to accept, the constructor returns before the game has booted, so
        // the test waits for the popup first.
        using var game = new RunningGame(Player.New);
        var newcomer = new Newcomer();
        game.UntilPopup(PopupId.TermsOfService);
        // Fixes the deal before the first level is built, so that the run can be repeated. It
        // holds until a restart, and there is none here.
        var console = game.Get<GameplayConsoleData>();
        (console.CMDUseFixedSeed, console.CMDFixedSeed) = (true, "7");
        var tutorials = game.Record<TutorialEndedEvent>();
        var steps = game.Record<TutorialStepExecutedEvent>();

        // The level number can reach 5 before the street is back, so the landing screen is asked
        // for as well.
        game.LetPlay(newcomer, () => game.Level == 5 && game.IsOnLanding, "level 5", timeoutSeconds: 500f);

        Assert.Equal(
            [
                FirstTimeArriveAtMeta.TutorialId,
                TaskIntroTutorial.TutorialId,
                StartLevelTutorial.TutorialId,
                CustomizationExteriorTutorial.TutorialId,
                MoveOnEpisodeTutorial.TutorialId,
            ],
            tutorials.Select(ended => ended.Tutorial).Where(id => id != LevelCompleteBumpTutorialProgress.TutorialId)
        );
        // Contains minds capitals, so "inematic" catches both "cinematicStarted" and
        // "EpisodeZeroCinematicStarted". Each film must report its start and its end, in this
        // order.
        Assert.Equal(
            [
                "firstCutsceneStarted",
                "firstCutsceneCompleted",
                "secondCutsceneStarted",
                "secondCutsceneCompleted",
                "EpisodeZeroCinematicStarted",
                "EpisodeZeroCinematicCompleted",
                "cinematicStarted",
                "cinematicCompleted",
            ],
            steps
                .Select(step => step.CheckpointName)
                .Where(name => name!.Contains("Cutscene") || name.Contains("inematic"))
        );
        Assert.Equal(OnboardingState.FourthLevelFinished, game.Get<IOnboardingProvider>().GetCurrentState());
        Assert.NotEqual(
            PellumItemType.TruckBodyColorDefault,
            game.Get<TruckCustomizationStorage>().GetCurrentItem(TruckCustomizationCategory.Paint)
        );
        Assert.True(game.Get<TruckController>().CurrentTruck!.ActiveInHierarchy);
    }

    [Theory]
    [MemberData(nameof(Groups))]
    public void SkippingEveryFilmEndsAsWatchingThemDoes(RevampGroup group)
    {
        // The games run one after the other: the first is disposed of when PlayOpening returns,
        // before the second launches and uses the same static state.
        var (watched, skipped) = (PlayOpening(skips: false), PlayOpening(skips: true));

        Assert.Equal(watched.Outcome, skipped.Outcome);
        // A skip that did nothing would leave a difference near zero. Openings of 80 and 50
        // seconds, for instance, give 30 and pass.
        Assert.InRange(watched.Seconds - skipped.Seconds, 15, 60);

        (string[] Outcome, double Seconds) PlayOpening(bool skips)
        {
            using var game = new RunningGame(Beginner(group));
            var start = Time.Now;
            var tutorials = game.Record<TutorialStartedEvent>();
            game.LetPlay(
                new Newcomer { SkipsFilms = skips, IsInAHurry = true },
                () => tutorials.Contains(new(StartLevelTutorial.TutorialId)),
                "\"Tap to play!\""
            );
            // Both runs spend these three seconds, so they cancel out in the difference.
            game.Host.StepFor(3);
            Assert.Equal(RunningGame.LandingPlayButton, Newcomer.PointedAt?.Name);
            return (Describe(game), Time.Now - start);
        }
    }

    [Theory]
    [InlineData(RevampGroup.Control, 5)]
    [InlineData(RevampGroup.MetaRevamp, 3)]
    [InlineData(RevampGroup.GamePlayControl, 2)]
    public void QuittingAnywhereNeitherStrandsThePlayerNorRepeatsAFinishedTutorial(RevampGroup group, int lastLevel)
    {
        using var game = new RunningGame(Beginner(group));
        var newcomer = new Newcomer { SkipsFilms = true, IsInAHurry = true };
        HashSet<string> quitAt = [];
        List<string> finished = [];
        var ended = game.Record<TutorialEndedEvent>();

        while (game.Level < lastLevel)
        {
            // Plays on to a place where the game has not been quit yet. After quitting at A the
            // game may come back at A, and then has to get to some B. If no new place turns up
            // before the timeout, the player is stranded and LetPlay throws.
            game.LetPlay(
                newcomer,
                () => game.Level == lastLevel || !quitAt.Contains(Whereabouts(game)),
                $"a way on from {quitAt.LastOrDefault()}"
            );
            quitAt.Add(Whereabouts(game));
            // Has to come before the list is replaced below, or the endings of this stretch would
            // be lost.
            finished.AddRange(ended.Select(tutorial => tutorial.Tutorial));
            game.Restart(secondsClosed: TimeToRegainALife);
            game.UntilBooted();
            // The old subscription belonged to the game that was closed, so a new one is made
            // after each restart.
            ended = game.Record<TutorialEndedEvent>();
        }

        game.LetPlay(newcomer, () => game.Level > lastLevel, "the next level");
        // Too few places would mean that Whereabouts hardly tells them apart, too many that the
        // player creeps forward or that the text keeps changing.
        Assert.InRange(quitAt.Count, 10, 120);
        Assert.Distinct(
            finished.Where(id =>
                id is not (StartLevelTutorial.TutorialId or LevelCompleteBumpTutorialProgress.TutorialId)
            )
        );
    }

    internal static Player Beginner(RevampGroup group) =>
        new() { Group = group, Onboarding = OnboardingState.BeforeLevelOne };

    /// <summary>Tells apart the points of the road: what is saved, and what is on the screen.</summary>
    private static string Whereabouts(RunningGame game) =>
        string.Join(
            ' ',
            game.State,
            game.Get<IOnboardingProvider>().GetCurrentState(),
            game.Level,
            game.StoryPosition,
            game.Get<TruckCustomizationStorage>().GetCurrentItem(TruckCustomizationCategory.Paint),
            Newcomer.Film?.Duration,
            Newcomer.PointedAt?.Name,
            game.Get<PopupManager2>().IsShowing(PopupId.LevelGameWon),
            game.State == ApplicationStates.GameState ? game.Controller.CurrentTutorialLevel?.CurrentStep?.Move : null
        );

    /// <summary>
    /// Adds what the eye would see to Whereabouts. Numbers are rounded to two decimals, so 1.001
    /// and 1.004 count as equal, and panels are sorted so that their order in the scene does not
    /// matter. It needs a main camera and a current truck.
    /// </summary>
    private static string[] Describe(RunningGame game)
    {
        var (camera, pemma) = (
            Engine.Rendering.Camera.Main!,
            game.Get<CharacterProvider>().GetCharacter(CharacterType.PEMMA)
        );
        return
        [
            Whereabouts(game),
            $"{game.Amount(PellumItemType.PellumChefHat)} hats",
            $"camera {camera.Transform.Position:F2} {camera.FieldOfView:F2} {camera.LensShift:F2}",
            $"Pemma {pemma.SceneObject.ActiveInHierarchy} {pemma.Transform.Position:F2} {pemma.Transform.LocalScale:F2} {pemma.Animator!.StateOf()}",
            $"truck {game.Get<TruckController>().CurrentTruck!.Transform.Find("Vehicle")!.SceneObject.ActiveInHierarchy}",
            .. Scenes.FindAllOfType<PanelBase>().Select(panel => panel.Name).Order(),
        ];
    }
}
