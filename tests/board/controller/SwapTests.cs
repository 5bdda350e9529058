/*
 * Runs single player moves from start to finish: swaps that match, swaps that are sent back, moves
 * into empty cells and taps. Swap and Tap play a whole turn on the TextBoard, and afterwards the
 * tests read its text, visuals and records, sometimes at an earlier tick. Abort drops a turn and
 * Finish completes it, which is how the tests tell lasting changes from passing ones.
 * CheckIfMatchWasValid gives the verdict on the move.
 */
using static Pellum.Board.GameSharedSwitcherVasklo;

namespace Pellum.Board.Tests;

public sealed class SwapTests
{
    // Row 5 reads R R G R once these are in, so swapping its third and fourth cells lines up three.
    private static readonly string OneMoveBoard = TextBoard.Full((1, 5, 'R'), (3, 5, 'R'));

    [Fact]
    public void AMatchIsClearedAndItsColumnsCloseAndRefill()
    {
        using var board = new TextBoard("BGY/GYB/RBR/YRG")
            .Script(0, "P")
            .Script(1, "Y")
            .Script(2, "P")
            .Swap(1, 2, 1, 3);

        // Row 2 becomes RRR and goes. The two rows above drop by one, the scripted P, Y and P
        // enter at the top, and the B and R that were swapped leave YBG in the last row.
        board.Shows("PYP/BGY/GYB/YBG");
        Assert.True(CheckIfMatchWasValid(board.Scheduler));
        Assert.Equal(
            [(3, 9), (3, 9), (3, 9)],
            board.VisualsOf(Visuals.CommonSwitcherPiece.Dead).Select(v => (v.StartTick, v.EndTick))
        );
        Assert.Equal(0, Assert.Single(board.VisualsOf(Visuals.Switcher.EndPop)).Payload);
        Assert.Equal(0, SwitcherControllerExtension.ActiveState(board.Scheduler, board.Scheduler.Controller));
    }

    [Fact]
    public void AFullBoardComesToRestFullAndAlikeWhateverTheBatchSize()
    {
        var reference = Play(seed: 7, batchSize: 1000);

        Assert.Equal(CELL_COUNT, reference.Text.Count(char.IsUpper));
        // The random state is compared along with the text, so a batch size that led to extra
        // draws would fail even if the boards looked alike.
        Assert.Equal(reference, Play(seed: 7, batchSize: 1));
        Assert.NotEqual(reference.Text, Play(seed: 8, batchSize: 1000).Text);

        static (string Text, uint Hash) Play(uint seed, int batchSize)
        {
            using var board = new TextBoard(OneMoveBoard, seed) { BatchSize = batchSize };
            string text = board.Swap(2, 5, 3, 5).Text;
            Assert.True(CheckIfMatchWasValid(board.Scheduler));
            Assert.Equal(text, board.Begin().Text);
            return (text, SwitcherControllerActor.GameLogicRng.HashSeedState());
        }
    }

    [Fact]
    public void ASwapWithoutAMatchGoesBackWithItsCoverAndChangesNoRecord()
    {
        var jar = BoardActor.New(SwitcherTags.IceBlocker, Cell(0, 0, GridLayers.Top), movable: true);
        using var board = new TextBoard("RB/GY").Add(jar);
        var before = board.Records;

        board.Swap(0, 0, 1, 0);

        Assert.False(CheckIfMatchWasValid(board.Scheduler));
        Assert.Equal("BR/GY", board.TextAt(10));
        // The cover travels with its piece and is above x = 1 at tick 10, the last tick before the
        // swap is undone at 11.
        Assert.True(board.At(1, 0, tick: 10, GridLayers.Top).IsValid);
        Assert.Equal("RB/GY", board.TextAt(11));
        Assert.Equal(11, GetLastTick(board.Scheduler));
        Assert.Equal(2, board.VisualsOf(Visuals.SwitcherPiece.IgnoreBounce).Count);
        // Only read after Finish, to show that a completed turn too leaves the records as they
        // were.
        Assert.Equal(before, board.Finish().Records);
    }

    /// <summary>Only pieces and power-ups skip their bounce on the way back, and only the board's own kinds are seen going.</summary>
    [Theory]
    [InlineData(SwitcherTags.BluePiece, 2, 2)]
    [InlineData(SwitcherTags.MoveableBlocker, 1, 2)]
    [InlineData((SwitcherTags)0x01060042, 1, 1)]
    public void WhatGoesBackIsShownByItsGroup(SwitcherTags partner, int bounces, int returns)
    {
        var record = partner.IsPiece
            ? BoardText.RecordOf('B', Cell(1, 0))
            : BoardActor.New(partner, Cell(1, 0), movable: true, switchable: true);
        using var board = new TextBoard("R./GY", colors: "").Add(record);

        board.Swap(0, 0, 1, 0);

        Assert.False(CheckIfMatchWasValid(board.Scheduler));
        Assert.Equal(bounces, board.VisualsOf(Visuals.SwitcherPiece.IgnoreBounce).Count);
        // Moves starting at tick 1 or before are the way out; the filter leaves only the way back.
        Assert.Equal(returns, board.VisualsOf(Visuals.CommonSwitcherPiece.Move).Count(move => move.StartTick > 1));
        Assert.Equal(Cell(1, 0), board.Scheduler.CellOf(board.First(1, 0)));
    }

    [Fact]
    public void AnAbortedTurnRepeatsExactly()
    {
        using var board = new TextBoard(OneMoveBoard, seed: 3);
        var before = board.Records;
        // Copied, because the scheduler is used again for the second run and its specs are then
        // compared with these.
        var visuals = board.Swap(2, 5, 3, 5).Scheduler.GetVisualSpecs().ToArray();
        string text = board.Text;

        Assert.Equal(before, board.Abort().Records);
        // The random source must be back at its start as well, or the repeated swap would refill
        // with other pieces.
        Assert.Equal("3:0", SwitcherControllerActor.GameLogicRng.Serialize());

        Assert.Equal(text, board.Swap(2, 5, 3, 5).Text);
        Assert.Equal(visuals, board.Scheduler.GetVisualSpecs().ToArray());
    }

    [Theory]
    [InlineData("RRBRR/..R..", 2, 1, 2, 0, '*')]
    [InlineData("RBRR/.R..", 1, 1, 1, 0, '|')]
    [InlineData("R../R../BRR/R..", 0, 3, 0, 2, 'o')]
    [InlineData(".R./.R./RBR/.R.", 1, 3, 1, 2, 'o')]
    [InlineData("RR./RBR", 2, 1, 1, 1, 'f')]
    public void AShapeEarnsItsPowerUpWhereThePlayerMoved(string text, int fromX, int fromY, int x, int y, char earned)
    {
        // Gaps become rocks so that nothing falls or slides into the shape. The cases are five in
        // a row, four in a row, two lines crossing at a corner, two crossing in the middle, and a
        // two by two square.
        using var board = new TextBoard(text.Replace('.', 'X'), colors: "").Swap(fromX, fromY, x, y);

        Assert.Equal(earned, BoardText.SymbolOf(board.Scheduler[board.At(x, y, tick: 3)]));
        Assert.DoesNotContain('R', board.Text);
        Assert.All(board.VisualsOf(Visuals.SwitcherPiece.EpicenterMove), v => Assert.Equal(Cell(x, y), v.EndPosition));
        // The matched pieces gather at the cell of the new power-up instead of dying where they
        // stand.
        Assert.Empty(board.VisualsOf(Visuals.CommonSwitcherPiece.Dead));
    }

    [Theory]
    [InlineData("R.R/XRX", true, ".../X.X")]
    [InlineData("R.B/XRX", false, "R.B/XRX")]
    public void APieceMovesIntoAnEmptyCellOnlyToMatch(string text, bool valid, string after)
    {
        using var board = new TextBoard(text, colors: "").Begin();

        // The R from below completes RRR in row 0 and all three go. Between R and B it lines up
        // nothing, so it ends where it began.
        board.Run(new MoveVoidJob(board.Scheduler, Cell(1, 1), Cell(1, 0))).Shows(after);
        Assert.Equal(valid, CheckIfMatchWasValid(board.Scheduler));
    }

    [Fact]
    public void ATapOnAPlainPieceRecordsNothing()
    {
        using var board = new TextBoard("RB").Tap(0, 0);

        Assert.Equal(0, board.Scheduler.History(board.Scheduler.Controller).Length);
    }
}
