/*
 * Checks how a hint is armed on a settled board and what happens when no move is there or a
 * reshuffle is asked for. Build wires a LevelHint to the gate, hints and statistics that the test
 * reads, and Settle plays a board until it comes to rest. Grids are compared as snapshots from
 * before and after, to show whether a board was touched.
 */
using Pellum.Level;
using static Pellum.Game.Tests.TestLevels;

namespace Pellum.Game.Tests;

public sealed class LevelHintTests
{
    [Fact]
    public void ABoardWithAMoveIsHintedAsItStandsAndAReshuffleKeepsTheBoardClosedUntilItsSwipeEnds()
    {
        using var hud = new HudHarness();
        var (hint, gate, hints, statistics) = Build(hud);

        hud.Core.Begin(Drawn("RRBRY/GYPG5"), seed: 1);
        var dealt = SwitcherSnapshot.GetCurrentSwitcherGrid().ToArray();
        Assert.True(hint.Rearm());
        Assert.NotNull(hints.First);
        Assert.Equal(dealt, SwitcherSnapshot.GetCurrentSwitcherGrid());
        Assert.Equal((0, InputLocks.None), (statistics.ShufflesMade, gate.Locks));

        // A reshuffle asked for deals a board with a move, and the board stays closed until its swipe has ended.
        Assert.True(hint.ReshuffleOnRequest());
        Assert.True(PossibleMoves.Search().Any);
        Assert.NotNull(hints.First);
        // A reshuffle on request does not add to the count of shuffles made, which is still 0
        // here.
        Assert.Equal((0, InputLocks.Reshuffle), (statistics.ShufflesMade, gate.Locks));
        hud.Host.StepFor(4);
        Assert.Equal(InputLocks.None, gate.Locks);
    }

    [Fact]
    public void ABoardThatNoReshuffleCanSaveIsLeftAsItWasWithNoHint()
    {
        using var hud = new HudHarness();
        var (hint, gate, hints, statistics) = Build(hud);

        Settle(hud, Drawn("5#-"), BoardMove.Tap(5, 5));
        var dealt = SwitcherSnapshot.GetCurrentSwitcherGrid().ToArray();
        // False means that no move could be found or made. The board, the count and the gate then
        // stay as they were, and ending the level is left to the caller.
        Assert.False(hint.Rearm());
        Assert.Null(hints.First);
        Assert.Equal(dealt, SwitcherSnapshot.GetCurrentSwitcherGrid());
        Assert.Equal((0, InputLocks.None), (statistics.ShufflesMade, gate.Locks));
    }

    /// <summary>
    /// Deals a level and plays it until the simulation is idle. If the search finds a match, its
    /// move is rehearsed first; an empty list skips that.
    /// </summary>
    private static void Settle(HudHarness hud, LevelOutput level, BoardMove move)
    {
        hud.Core.Begin(level, seed: 1);
        if (PossibleMoves.Search().Matches is [var match, ..])
            hud.Core.Rehearse(match.Move);
        hud.Core.Play(move);
        // Without this check, a move that started nothing would pass the loop at once and look
        // like a settled board. The loop itself gives up after 2000 frames.
        Assert.NotEqual(VaskloState.Idle, hud.Core.VaskloState);
        for (var frame = 0; hud.Core.VaskloState != VaskloState.Idle && frame < 2000; frame++)
            hud.Host.Step();
    }

    /// <summary>
    /// The phases and the hint get the same gate and hints that are returned, so what the test
    /// reads is what they changed.
    /// </summary>
    private static (LevelHint, InputGate, SwitcherHintSystem, LevelStatistics) Build(HudHarness hud)
    {
        var gate = new InputGate { Locks = InputLocks.None };
        var swaps = new SwapController(hud.Core, gate, null!, null!);
        var hints = new SwitcherHintSystem(swaps);
        var statistics = new LevelStatistics(hud.Core, null!);
        var phases = new LevelPhases(hud.Core, gate, swaps, hints);
        return (new LevelHint(hud.Core, phases, hints, statistics, hud.Hud), gate, hints, statistics);
    }
}
