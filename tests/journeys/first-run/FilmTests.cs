/*
 * Checks the films of the opening: when they can be skipped, which tutorial steps a skip reports,
 * and which sounds are played afterwards. The tests on the skip button start through Watching,
 * which returns once a film is on, then press the middle of the screen and step the clock to see
 * whether the button is there. The sound test puts a recording proxy in front of the real audio
 * service while the game is being constructed.
 */
using System.Numerics;
using System.Reflection;
using Luvra;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tutorial;

namespace Pellum.Journeys;

public sealed class FilmTests
{
    private static bool CanSkip => Scenes.FindAllOfType<Button>().Any(button => button.Name == SkipButton.ObjectName);

    [Fact]
    public void TheSkipButtonComesOnAPressAndLeavesAfterAWhileOrInTheLastSecond()
    {
        using var game = Watching(RevampGroup.Control, OnboardingState.BeforeLevelOne);
        var film = Newcomer.Film!;
        Assert.False(CanSkipAfter(game, 0.5f));

        Press(game);
        // The two waits add up: the button is still there about 2.5 seconds after the press and
        // gone by about 3.1.
        Assert.True(CanSkipAfter(game, 2.5f));
        Assert.False(CanSkipAfter(game, 0.6f));

        // At speed 0 the film holds. Five seconds of stepping must not move its time, so it is the
        // next press that lets it run on.
        game.Until(() => film.Speed == 0, "the tomato to hang in the air");
        var waitingAt = film.Time;
        game.Host.StepFor(5);
        Assert.Equal(waitingAt, film.Time);
        Assert.Equal(InputState.Disabled, game.Controller.InputState);

        Press(game);
        game.Until(() => film.Time > film.Duration - 0.7f, "the last second");
        Press(game);
        Assert.False(CanSkipAfter(game, 0.1f));
        game.UntilBoardOpens();
        Assert.Equal(OnboardingState.NarrativeLevelOne, game.Get<IOnboardingProvider>().GetCurrentState());
    }

    [Fact]
    public void ASkipIsTrackedAndSoIsTheEndThatItJumpsTo()
    {
        using var game = Watching(RevampGroup.Control, OnboardingState.BeforeLevelOne);
        // Recording starts when the film is already up, so steps executed before that are not in
        // the list.
        var steps = game.Record<TutorialStepExecutedEvent>();

        game.LetPlay(
            new Newcomer { SkipsFilms = true, IsInAHurry = true },
            () => game.State == ApplicationStates.MetaState,
            "the street"
        );

        // The filter drops ordinals from 301 to 999, so a step 500 would not matter here, while a
        // missing or repeated 1000 would.
        Assert.Equal(
            [200, 300, 1000, 1100, 1200, 1300],
            steps.Select(step => step.Ordinal).Where(ordinal => ordinal is <= 300 or >= 1000)
        );
    }

    [Fact]
    public void TheArrivalCannotBeSkippedAndHoldsOffTheLandingScreen()
    {
        using var game = Watching(RevampGroup.Control, OnboardingState.NarrativeGameplayDone);
        game.Host.StepFor(2);

        Press(game);

        Assert.False(CanSkipAfter(game, 0.5f));
        Assert.Empty(Newcomer.Clickable());
    }

    [Fact]
    public void AfterTheOpeningAWinPlaysItsStingerOnce()
    {
        // The proxy has to exist before the game does, because Prepare runs inside the constructor
        // of RunningGame.
        var audio = DispatchProxy.Create<IAudioService, Eavesdropper>();
        var heard = ((Eavesdropper)audio).Heard;
        using var game = new RunningGame(
            NewPlayerTests.Beginner(RevampGroup.GamePlayControl) with
            {
                Prepare = ListenIn,
            }
        );
        var newcomer = new Newcomer { SkipsFilms = true, IsInAHurry = true };
        game.LetPlay(newcomer, () => game.State == ApplicationStates.MetaState, "the street");
        Assert.Contains(LuvraEventsEnums.Com_Onboarding_Cinematic_Skip, heard);
        // Forgets the sounds of the opening, so that the count below covers the way to level 2
        // alone.
        heard.Clear();

        game.LetPlay(newcomer, () => game.Level == 2, "level 2");

        Assert.Single(heard, LuvraEventsEnums.G_Com_Stinger_Win_Play);

        void ListenIn(RunningGame booted)
        {
            ((Eavesdropper)audio).Real = booted.Get<IAudioService>();
            // The real service must be fetched before this, since the proxy takes over its binding
            // and passes calls on to it.
            RunningGame.Container.Unbind<IAudioService>();
            RunningGame.Container.Bind<IAudioService>().ToInstance(audio);
        }
    }

    private static RunningGame Watching(RevampGroup group, OnboardingState state)
    {
        var game = new RunningGame(new Player { Group = group, Onboarding = state });
        game.Until(() => Newcomer.Film is not null, "a film");
        return game;
    }

    private static void Press(RunningGame game) => game.Host.Click(new Vector2(Screen.Width, Screen.Height) / 2);

    private static bool CanSkipAfter(RunningGame game, float seconds)
    {
        game.Host.StepFor(seconds);
        return CanSkip;
    }

    /// <summary>
    /// DispatchProxy derives a class from this one at run time, which is why it cannot be sealed
    /// and why the proxy can be cast to it.
    /// </summary>
    private class Eavesdropper : DispatchProxy
    {
        public IAudioService Real { get; set; } = null!;
        public List<LuvraEventsEnums> Heard { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // Notes the event arguments of a call, whichever method it was, before the real
            // service gets it.
            Heard.AddRange(args?.OfType<LuvraEventsEnums>() ?? []);
            return targetMethod!.Invoke(Real, args);
        }
    }
}
