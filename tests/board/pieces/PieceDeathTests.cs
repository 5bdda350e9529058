/*
 * Checks how pieces leave the board: once however often they are hit, from the right cell when hit
 * in mid-fall, and into a disposal of their own colour. The first two tests invoke commands on a
 * piece directly, which gives exact control over ticks and order. The last one settles a whole
 * board and compares its text.
 */
namespace Pellum.Board.Tests;

public sealed class PieceDeathTests
{
    [Fact]
    public void APieceReachedTwiceDiesAndCountsOnce()
    {
        var container = new FillingBlocker(BoardActor.New(SwitcherTags.FillingBlocker, Cell(1, 0)))
        {
            Color = TileColors.Blue,
            TargetCollect = 9,
            IsLeader = true,
        };
        using var board = new TextBoard("B.").Add(container.Actor).Begin();
        var (scheduler, piece) = (board.Scheduler, board.At(0, 0));

        // All three commands arrive at tick 5, and the first already kills the piece. The
        // container's target of 9 leaves room for more, so a second count would show up.
        foreach (
            var cmd in new[]
            {
                SwitcherCmd.BlastInteraction,
                SwitcherCmd.PieceRemoval,
                SwitcherCmd.DestroyBlastInteraction,
            }
        )
            scheduler.Invoke(piece, cmd, 5, Cell(0, 0));

        Assert.Single(board.History(piece, SwitcherCmd.Destroyed));
        Assert.Single(board.History(board.At(1, 0), SwitcherCmd.PieceCollectionActivation));
        var counted = Assert.Single(
            board.History(scheduler.FirstOf(SwitcherTags.TrackingSystem), TrackingCmd.SwitcherPieceRemoved)
        );
        Assert.Equal((int)TileColors.Blue, counted.Payload);
    }

    /// <summary>
    /// The fall ends at tick 10. A hit at 6 waits until 11, one tick after landing, while hits at
    /// 10 or 12 remove the piece at once.
    /// </summary>
    [Theory]
    [InlineData(6, 11)]
    [InlineData(10, 10)]
    [InlineData(12, 12)]
    public void AFallingPieceIsRemovedFromTheCellThatItLandsIn(int hitTick, int removalTick)
    {
        using var board = new TextBoard("RB/..").Begin();
        foreach (var (x, cmd) in new[] { (0, SwitcherCmd.BlastInteraction), (1, SwitcherCmd.PieceRemoval) })
        {
            var piece = board.At(x, 0);
            SwitcherMovement.Move(board.Scheduler, piece, endTick: 10, Cell(x, 0), Cell(x, 1));

            board.Scheduler.Invoke(piece, cmd, hitTick, Cell(x, 0));

            var removal = board.History(piece, TransactionCmd.Remove)[^1];
            Assert.Equal((removalTick, Cell(x, 1)), (removal.Tick, removal.Position));
        }
        board.Shows("../..");
    }

    /// <summary>
    /// The disposal lies under the middle cell, so red vanishes on its way down and blue passes on
    /// to the bottom.
    /// </summary>
    [Theory]
    [InlineData("R/./.", "././.")]
    [InlineData("B/./.", "././B")]
    public void ADisposalSwallowsOnlyItsOwnColour(string before, string after)
    {
        var disposal = new GarbageDisposal(BoardActor.New(SwitcherTags.GarbageDisposal, Cell(0, 1, GridLayers.Below)))
        {
            Color = TileColors.Red,
        };
        using var board = new TextBoard(before, colors: "").Add(disposal.Actor);

        board.Settle().Shows(after);
    }
}
