/*
 * Covers player moves that are queued while an earlier move is still playing, and the checks that
 * decide whether such a move is allowed. Queued moves and taps are put on the scheduler before the
 * job runs, and the run then picks them up at their own tick.
 */
namespace Pellum.Board.Tests;

public sealed class AsyncMoveTests
{
    [Fact]
    public void ASwapMadeDuringPlaybackJoinsTheRunAtItsTick()
    {
        using var board = new TextBoard("RRBR/XXXX/GYGG", colors: "").Begin();
        SwitcherControllerSystem.QueueAsyncMove(board.Scheduler, 40, Cell(0, 2), Cell(1, 2));

        board.Run(new GameSharedSwitcherVasklo.MoveJob(board.Scheduler, Cell(2, 0), Cell(3, 0)));

        // The first swap has cleared RRR by tick 39 while the bottom row is untouched. The queued
        // swap at tick 40 turns GYGG into YGGG, which leaves only Y.
        Assert.Equal("...B/XXXX/GYGG", board.TextAt(39));
        board.Shows("...B/XXXX/Y...");
        Assert.True(GameSharedSwitcherVasklo.CheckIfMatchWasValid(board.Scheduler));
    }

    [Fact]
    public void APowerUpTappedDuringPlaybackFiresOnce()
    {
        using var board = new TextBoard("RRBR/XXXX/G-YG", colors: "").Begin();
        var scheduler = board.Scheduler;
        Assert.True(SwitcherControllerExtension.CheckIfAnyBooster(scheduler, 30, Cell(0, 2), Cell(1, 2)));
        SwitcherControllerSystem.QueueAsyncTap(scheduler, 40, Cell(1, 2));

        board.Run(new GameSharedSwitcherVasklo.MoveJob(scheduler, Cell(2, 0), Cell(3, 0))).Shows("...B/XXXX/....");

        // The same question for the same tick 30 now gets the opposite answer, although the tap
        // came later, at 40. A used power-up is thus not offered again.
        Assert.False(SwitcherControllerExtension.CheckIfAnyBooster(scheduler, 30, Cell(0, 2), Cell(1, 2)));
    }

    [Fact]
    public void MovesAreRefusedFromTheEarliestClosingTick()
    {
        using var board = new TextBoard("R").Begin();
        board.Scheduler.Schedule(board.Scheduler.Controller, SwitcherCmd.DisableAsyncMatching, 30);
        // Scheduled after the one for 30 on purpose: the smallest tick counts, not the first
        // entry, and the closing tick itself is already closed.
        board.Scheduler.Schedule(board.Scheduler.Controller, SwitcherCmd.DisableAsyncMatching, 20);

        Assert.False(SwitcherControllerExtension.IsAsyncDisabled(board.Scheduler, 19));
        Assert.True(SwitcherControllerExtension.IsAsyncDisabled(board.Scheduler, 20));
    }

    [Theory]
    [InlineData("RRBR", SwitcherTags.None, true)]
    [InlineData("RRBR", SwitcherTags.LockBlocker, true)]
    [InlineData("RRBR", SwitcherTags.IceBlocker, false)]
    [InlineData("RRBG", SwitcherTags.None, false)]
    [InlineData("RRBRRR", SwitcherTags.None, false)]
    public void ASwapIsPredictedToMatchOnlyWhenItMakesANewMatch(string text, SwitcherTags cover, bool expected)
    {
        // Swapping x = 2 and x = 3 turns RRBRRR into RRRBRR. That lines up three but breaks the
        // three already there, so no match is gained. A lock on the first R leaves it matchable,
        // whereas ice does not.
        using var board = new TextBoard(text);
        if (cover != SwitcherTags.None)
            board.Add(BoardActor.New(cover, Cell(0, 0, GridLayers.Top)));

        Assert.Equal(
            expected,
            SwitcherControllerExtension.CheckIfSwapWillResultInMatch(
                board.Begin().Scheduler,
                0,
                Cell(2, 0),
                Cell(3, 0),
                CellSet.All
            )
        );
    }
}
