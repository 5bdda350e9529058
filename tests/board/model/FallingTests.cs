/*
 * Covers how pieces drop, slide diagonally and enter from spawners. Colours turns spawners on for
 * the board, while SpawnOnly names the columns that have one. Settle runs until the board is at
 * rest; tests that need a particular order of events open the turn themselves and schedule them
 * first.
 */
namespace Pellum.Board.Tests;

public sealed class FallingTests
{
    [Theory]
    [InlineData("R/B/./.", "././R/B")]
    [InlineData("o/R/.", "./o/R")]
    [InlineData(".R./.X.", ".../.XR")]
    [InlineData(".R./.XX", ".../RXX")]
    [InlineData("RB/X./X.", "../XR/XB")]
    [InlineData("XR/XB/.G", "X./XR/BG")]
    public void PiecesFallAndSlideRoundObstaclesRightFirst(string before, string after)
    {
        using var board = new TextBoard(before, colors: "");

        // With both lower corners free the R goes right; with the right one blocked it goes left.
        // In the last case B slides out to the left and R drops into the cell it freed.
        board.Settle().Shows(after);
    }

    [Fact]
    public void APiecePassesVoidsInOneMove()
    {
        using var board = new TextBoard("R/#/#/.", colors: "B").Settle();

        board.Shows("B/#/#/R");
        // The first move already ends in row 3, so the voids are not separate stops.
        Assert.Equal(Cell(0, 3), board.VisualsOf(Visuals.CommonSwitcherPiece.Move)[0].EndPosition);
    }

    [Fact]
    public void ASlideDoesNotOvertakeASlowerOneIntoTheSameCell()
    {
        using var board = new TextBoard("RXB/X.X", colors: "").Begin();
        var (scheduler, controller) = (board.Scheduler, board.Scheduler.Controller);

        scheduler.Invoke(board.At(2, 0), TransactionCmd.Pulse, 10, Cell(2, 0), controller, payload: 9);
        // Both slides aim at (1,1) from tick 10. The one from the right was sent first, with
        // payload 9, and keeps the cell although this one has the smaller payload 8.
        scheduler.Invoke(board.At(0, 0), TransactionCmd.Pulse, 10, Cell(0, 0), controller, payload: 8);

        board.Shows("RX./XBX");
    }

    [Fact]
    public void NothingSlidesIntoAColumnThatItsOwnSpawnerFeeds()
    {
        using var board = new TextBoard("R./X.", colors: "B").Settle();

        // R could slide to (1,1), but column 1 has its own spawner and fills from above, so R
        // stays.
        board.Shows("RB/XB");
    }

    [Fact]
    public void AColumnWithoutASpawnerIsFilledOnlyBySlides()
    {
        using var board = new TextBoard("R./X./X.").SpawnOnly((0, SwitcherTags.BluePiece)).Settle();

        // R slides across to (1,1) and drops to the bottom, then a blue one follows it. A slide
        // lands one row lower, so (1,0) can never be reached and stays empty.
        board.Shows("B./XB/XR");
    }

    [Theory]
    [InlineData(false, "R/.")]
    [InlineData(true, "./R")]
    public void ACoverPinsItsPieceOrRidesAlong(bool movable, string after)
    {
        using var board = new TextBoard("R/.", colors: "").Add(
            BoardActor.New(SwitcherTags.Waffle, Cell(0, 0, GridLayers.Top), movable)
        );

        board.Settle().Shows(after);
        var carried = board.History(board.Scheduler.FirstOf(SwitcherTags.Waffle), SwitcherCmd.Move);
        // A pinned cover must have no move at all; a movable one gets a move of its own to the
        // cell where its piece lands.
        Assert.Equal(movable ? [(Cell(0, 1), 21)] : [], carried.Select(move => (move.Position, move.Payload)));
    }

    [Fact]
    public void FallsSpeedUpToALimitAndAMatchSlowsThemAgain()
    {
        using var board = new TextBoard("R" + string.Concat(Enumerable.Repeat("/.", 8)), colors: "").Settle();
        var controller = board.Scheduler.Controller;

        Assert.Equal(
            [9, 8, 7, 6, 5, 4, 4, 4],
            board.VisualsOf(Visuals.CommonSwitcherPiece.Move).Select(v => v.EndTick - v.StartTick)
        );
        SwitcherGravitySystem.ResetGravity(board.Scheduler, controller, 100);
        Assert.Equal(9, SwitcherGravitySystem.QueryCurrentGravity(board.Scheduler, controller));
    }

    [Theory]
    [InlineData("R/.", 1, "R/B")]
    [InlineData("./X", 0, "B/X")]
    public void NothingFallsOrSpawnsIntoACellThatIsPromisedFarAhead(string before, int row, string after)
    {
        using var board = new TextBoard(before, colors: "").SpawnOnly((0, SwitcherTags.GreenPiece)).Begin();
        var scheduler = board.Scheduler;
        // Has to exist before the job runs, so that the falling piece or the spawner finds the
        // cell taken from the start, 90 ticks ahead. Green would appear in the text if the spawner
        // ignored it.
        SwitcherPieceSystem.CreateRuntimeActor(scheduler, tick: 90, Cell(0, row), TileColors.Blue);

        board.Run(new GameSharedSwitcherVasklo.InitialJob(scheduler));

        Assert.Equal(before, board.TextAt(89));
        board.Shows(after);
    }
}
