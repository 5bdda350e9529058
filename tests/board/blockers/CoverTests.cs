/*
 * Checks covers, which lie on the Top layer over a piece: how they fall with it, shield it and let
 * it go, and how a broken chain spreads. Boards are written as text with a slash between rows, and
 * covers are added before Begin opens the run. First finds what a cell held when the run began and
 * At what it holds now, so comparing the two shows what has moved.
 */
namespace Pellum.Board.Tests;

public sealed class CoverTests
{
    [Fact]
    public void AJarFallsWithItsPieceAndFreesThatPieceWhereverItBreaks()
    {
        var jar = new IceBlocker(BoardActor.New(SwitcherTags.IceBlocker, Cell(0, 0, GridLayers.Top), movable: true));
        using var board = new TextBoard("R/B", colors: "").Add((jar with { Health = 1 }).Actor).Begin();
        var red = board.First(0, 0);

        // The blast empties the cell below at tick 5, and the pulse at tick 10 lets the red piece
        // fall into it, with its jar.
        board.Blast(0, 1).Scheduler.Invoke(red, TransactionCmd.Pulse, 10, payload: 9);
        Assert.Equal(board.First(0, 0, GridLayers.Top), board.At(0, 1, layer: GridLayers.Top));

        // Blast addresses what began the run in the cell, so (0, 0) still reaches the jar that now
        // lies at (0, 1).
        board.Blast(0, 0, tick: 12);
        Assert.False(board.At(0, 1, layer: GridLayers.Top).IsValid);
        Assert.Equal(red, Assert.Single(board.VisualsOf(Visuals.SwitcherPiece.Frozen)).ActorId);
        Assert.Equal(red, Assert.Single(board.VisualsOf(Visuals.SwitcherPiece.NotFrozen)).ActorId);
    }

    [Fact]
    public void ExplodingIceStrikesItsFourNeighboursAndSparesItsOwnPiece()
    {
        var ice = new IceBlocker(BlockerFixture.Kind(SwitcherTags.IceBlocker, 1, 1, 1)) { Explodes = true };
        using var board = new TextBoard("RBG/GYR/BRB", colors: "").Add(ice.Actor).Begin();

        board.Blast(1, 1).Shows("R.G/.Y./B.B");
    }

    [Fact]
    public void AMatchTakesTheLockAndLeavesThePieceUnderIt()
    {
        using var board = new TextBoard("RRBR", colors: "").With(SwitcherTags.LockBlocker, 0, 0, 1);

        // The swap makes three reds in a row. The two uncovered ones are cleared, while the first
        // loses its lock and stays.
        board.Swap(2, 0, 3, 0).Shows("R..B");
        Assert.False(board.At(0, 0, layer: GridLayers.Top).IsValid);
    }

    [Fact]
    public void ABrokenLinkTakesItsOwnChainWithItAndTheBreakSpreads()
    {
        using var board = new TextBoard("..R.", colors: "")
            .With(SwitcherTags.ChainBlocker, 0, 0, 0, 1)
            .With(SwitcherTags.ChainBlocker, 1, 0, 0, 3)
            .With(SwitcherTags.ChainLock, 2, 0, 0)
            .With(SwitcherTags.ChainBlocker, 3, 0, 1, 1)
            .Begin();

        // The first slot tells the chains apart: the links with 0 go, the lock among them, and the
        // link with 1 stays as the question mark.
        board.Blast(0, 0, tick: 20).Shows("..R?");
        Assert.False(board.At(2, 0, layer: GridLayers.Top).IsValid);
        // The break moves on by one link every four ticks, starting from the one that was hit.
        Assert.Equal([20, 24, 28], board.Starts(Visuals.CommonSwitcherPiece.Dead));

        // Every leave is the broken link's doing, its own included.
        var broken = board.First(0, 0);
        Assert.All(
            new[] { broken, board.First(1, 0), board.First(2, 0, GridLayers.Top) },
            link => Assert.Equal(broken, Assert.Single(board.History(link, TransactionCmd.Remove)).Instigator)
        );
    }

    [Fact]
    public void AJarDoesNotFallIntoACellThatStillHasACover()
    {
        var jar = BoardActor.New(SwitcherTags.IceBlocker, Cell(0, 0, GridLayers.Top), movable: true);
        using var board = new TextBoard("R/.", colors: "").Add(jar).With(SwitcherTags.IceBlocker, 0, 1, 1).Begin();

        // The cell below has no piece, but its Top layer is taken, so the jar and the piece under
        // it both stay.
        board.Scheduler.Invoke(board.First(0, 0), TransactionCmd.Pulse, 10, payload: 9);
        board.Shows("R/.");
    }
}
