using Orvel.Constants;
using Pellum.App;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.Shared;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class LevelEndingTests
{
    [Fact]
    public void ALevelThatIsGivenUpClosesTheBoardAndReportsWhatWasLeft()
    {
        const GameEndReason reason = GameEndReason.QuitButton;
        using var hud = new HudHarness();
        hud.StartLevel(goal: 12, moves: 3);
        hud.Core.Begin(Drawn(Open, moves: 3), seed: 1);
        var reports = new Reports();
        var (ending, round, gate) = Build(hud, reports);

        ending.GiveUp();
        hud.Host.StepFor(4f);

        var report = Assert.Single(reports.Failed);
        Assert.Equal(
            (reason, 12, 3, 0),
            (report.GameEndReason, report.IngredientsLeft, report.MovesLeft, report.ChefHatsEarned)
        );
        Assert.Equal(reason, round.Context.GameEndReason);
        Assert.True(gate.IsClosedFor(InputLocks.Ended));
        Assert.Equal(VaskloState.Running, hud.Core.VaskloState);
        Assert.Empty(reports.Won);
    }

    [Fact]
    public void ABoardWithAMoveGoesOnWithAHintAndEndsNothing()
    {
        using var hud = new HudHarness();
        hud.StartLevel();
        hud.Core.Begin(Drawn("RRBRY/GYPG5"), seed: 1);
        var reports = new Reports();
        var (ending, _, gate) = Build(hud, reports);

        ending.ArmOrLose();
        hud.Host.StepFor(4f);
        Assert.Equal((0, InputLocks.None), (reports.Failed.Count, gate.Locks));
    }

    private static (LevelEnding, LevelRound, InputGate) Build(HudHarness hud, Reports reports)
    {
        var round = new LevelRound
        {
            Context = new GamePlayLevelContext
            {
                Level = Drawn(Open),
                Recipe = SingleRecipe.Burger,
                LevelNumber = 7,
            },
        };
        var gate = new InputGate { Locks = InputLocks.None };
        var swaps = new SwapController(hud.Core, gate, null!, null!);
        var hints = new SwitcherHintSystem(swaps);
        var statistics = new LevelStatistics(hud.Core, hud.Game.Get<IEventService>());
        var revamp = hud.Game.Get<IRevampService>();
        var ending = new LevelEnding(
            round,
            hud.Core,
            gate,
            swaps,
            hints,
            new LevelHint(hud.Core, gate, hints, swaps, statistics, hud.Hud),
            statistics,
            new LevelTutorial(null!, revamp, null!, null!, null!, hints),
            null!,
            new EndGameSequenceSystem(),
            hud.Hud,
            null!,
            reports,
            null!,
            revamp,
            hud.Popups,
            null!,
            null!,
            null!,
            hud.Game.Get<IOnboardingProvider>()
        );
        return (ending, round, gate);
    }

    private sealed class Reports : IGameCallbackApi
    {
        public List<GameFinishedData> Failed { get; } = [];
        public List<GameFinishedData> Won { get; } = [];

        public void Leave() { }

        public void Win(GameFinishedData data) => Won.Add(data);

        public void Fail(GameFinishedData data) => Failed.Add(data);

        public void PlayNext() { }
    }
}
