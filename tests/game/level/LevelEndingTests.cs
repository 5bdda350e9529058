/*
 * Checks two ways a level can go at its end: giving up reports a failure with what was left, and a
 * board that still has a move ends nothing. Both build a LevelParts, whose ending is already
 * attached, and read the outcome from its reports and gate after stepping the host.
 */
using Orvel.Constants;
using Pellum.Level;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class LevelEndingTests
{
    [Fact]
    public void ALevelThatIsGivenUpClosesTheBoardAndReportsWhatWasLeft()
    {
        const GameEndReason reason = GameEndReason.QuitButton;
        using var hud = new HudHarness();
        // The HUD and the core are started separately; the 12 ingredients in the report match the
        // goal given here.
        hud.StartLevel(goal: 12, moves: 3);
        hud.Core.Begin(Drawn(Open, moves: 3), seed: 1);
        var (ending, round, gate) = Build(hud, out var reports);

        ending.GiveUp();
        hud.Host.StepFor(4f);

        var report = Assert.Single(reports.Failed);
        Assert.Equal(
            (reason, 12, 3, 0),
            (report.GameEndReason, report.IngredientsLeft, report.MovesLeft, report.ChefHatsEarned)
        );
        Assert.Equal(reason, round.Context.GameEndReason);
        // The board is closed while the simulation stays in its Running state.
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
        var parts = new LevelParts(hud);

        // Arms a hint if there is a move and otherwise loses the level, so a failure report here
        // would mean that the move was missed.
        parts.Hint.ArmOrLose();
        hud.Host.StepFor(4f);
        Assert.Equal((0, InputLocks.None), (parts.Reports.Failed.Count, parts.Gate.Locks));
    }

    private static (LevelEnding, LevelRound, InputGate) Build(HudHarness hud, out LevelParts.Reported reports)
    {
        var parts = new LevelParts(hud);
        reports = parts.Reports;
        return (parts.Ending, parts.Round, parts.Gate);
    }
}
