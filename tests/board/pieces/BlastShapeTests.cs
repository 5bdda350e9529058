/*
 * Checks the basic blasts of SwitcherPieceExtension one at a time: line, square, cross and
 * direction. Each call schedules its hits on a board that has begun, and BlastFixture then reads
 * the ticks and cells from the recorded transactions. The expected ticks matter as much as the
 * cells, because a blast travels outwards and is held up by what it strikes. Thick objects are put
 * in its way with enough health to survive, so their hits can be counted.
 */
using static Pellum.Board.GridLayers;
using static Pellum.Board.SwitcherPieceExtension;

namespace Pellum.Board.Tests;

public sealed class BlastShapeTests
{
    [Fact]
    public void ALineHitsTheUppermostThingInEachCellAndEveryHitDelaysIt()
    {
        using var board = new TextBoard(".RBX.GY").Put(SwitcherTags.IceBlocker, 1, 0, Top);
        for (int x = 1; x <= 5; x++)
            board.Put(SwitcherTags.JellyBoost, x, 0, Below);
        // The piece at (5, 0) is passed in as already matched, and so must not be hit again.
        var matched = new BlastCells([Cell(5, 0)], null);

        CreateLineBlast(board.Begin().Scheduler, 0, Cell(0, 0), default, WholeLine, vertical: false, cells: matched);

        Assert.Equal([1], board.Hits(1, 0, Top));
        // Columns 1, 2, 3, 5 and 6, since column 4 has no piece. Ice takes the hit for column 1,
        // and column 5 is the matched one. The line arrives at ticks 1, 6, 11, 14, 18 and 23, so
        // its pace depends on what it meets.
        Assert.Equal(
            [
                [],
                [6],
                [11],
                [],
                [23],
            ],
            new[] { 1, 2, 3, 5, 6 }.Select(x => board.Hits(x, 0))
        );
        // The floor is hit along with an ordinary piece, as in column 2, and also under the
        // matched piece in column 5. The ice in column 1 and the blocker in column 3 shield it.
        Assert.Equal(
            [
                [],
                [6],
                [],
                [14],
                [18],
            ],
            Enumerable.Range(1, 5).Select(x => board.Hits(x, 0, Below))
        );
    }

    [Fact]
    public void LiquoriceStopsOneSideOfALine()
    {
        using var board = new TextBoard("RB.G.YPRB").Put(SwitcherTags.Liquorice, 2, 0).Begin();

        var reach = CreateLineBlast(board.Scheduler, 10, Cell(4, 0), default, WholeLine, vertical: false);

        // The reach holds the end tick and the last cell on either side. The right arm runs four
        // cells to the edge, which gives 10 + 12 + 15 = 37, while the left one stops at the
        // liquorice.
        Assert.Equal(new LineReach(10 + 4 * 3 + 15, Cell(8, 0), Cell(2, 0)), reach);
        Assert.Equal(
            [
                [],
                [16],
            ],
            new[] { board.Hits(1, 0), board.Hits(2, 0) }
        );
    }

    /// <summary>
    /// The small square is three by three. The other is six by six and cannot be centred: from (4,
    /// 5) it reaches two cells left and up but three right and down. Only the centre is missing
    /// from each.
    /// </summary>
    [Theory]
    [InlineData(BlastSize.SingleSmall, "3,4-5,4 3,6-5,6 3,5 5,5")]
    [InlineData(BlastSize.FireWorkBlocker, "2,3-7,4 2,6-7,8 2,5-3,5 5,5-7,5")]
    public void ASquareCanSpareItsCentre(BlastSize size, string cleared)
    {
        using var board = new TextBoard(TextBoard.Full()).Begin();

        CreateSquareBlast(board.Scheduler, 0, Cell(4, 5), size, default, blastSelfPos: false, cells: default);

        Assert.Equal(BlastFixture.Cells(cleared), board.Cleared());
    }

    [Fact]
    public void SquaresOfOneTickHitACellOnceAndReachBareFloorColumnByColumn()
    {
        using var board = new TextBoard(".X.R./.....")
            .Put(SwitcherTags.IceBlocker, 3, 0, Top)
            .Put(SwitcherTags.JellyBoost, 1, 0, Below)
            .Put(SwitcherTags.JellyBoost, 0, 1, Below)
            .Begin();

        // The squares cover columns 0 to 2 and 1 to 3, so the blocker at (1, 0) lies in both.
        foreach (int x in new[] { 1, 2 })
            CreateSquareBlast(
                board.Scheduler,
                5,
                Cell(x, 1),
                BlastSize.SingleSmall,
                default,
                blastSelfPos: true,
                cells: default
            );

        Assert.Equal([5], board.Hits(3, 0, Top));
        Assert.Empty(board.Hits(3, 0));
        Assert.Equal([5], board.Hits(1, 0));
        Assert.Empty(board.Hits(1, 0, Below));
        // Bare floor at (0, 1) is hit one tick after the blast, whereas pieces and covers are hit
        // on its own tick.
        Assert.Equal([6], board.Hits(0, 1, Below));
    }

    [Fact]
    public void ASquareCatchesAFallingPieceWhereItLandsButNotAFallingPowerUp()
    {
        using var board = new TextBoard("R|/../..").Begin();
        for (int x = 0; x < 2; x++)
            SwitcherMovement.Move(board.Scheduler, board.First(x, 0), endTick: 9, Cell(x, 0), Cell(x, 1));

        CreateSquareBlast(board.Scheduler, 5, Cell(0, 2), BlastSize.Large, default, blastSelfPos: true, cells: default);

        // The piece lands in row 1 on tick 9 and is hit on tick 10, not on tick 5 when the blast
        // goes off.
        Assert.Equal([10], board.Hits(0, 0));
        board.Shows("../.|/..");
    }

    /// <summary>
    /// The length counts the centre, so 3 clears two cells along each arm. The end is three ticks
    /// for each cell of the longest arm plus 15: 2 * 3 + 15 = 21 and 8 * 3 + 15 = 39.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 3, "2,3 3,4 5,6 6,7 6,3 5,4 3,6 2,7", 21)]
    [InlineData(0, 9, 12, "1,10 1,8 2,7 3,6 4,5 5,4 6,3 7,2 8,1", 39)]
    public void ACrossRunsAlongTheDiagonals(int x, int y, int length, string cleared, int end)
    {
        using var board = new TextBoard(TextBoard.Full()).Begin();

        Assert.Equal(end, CreateCrossBlast(board.Scheduler, 0, Cell(x, y), default, length));
        Assert.Equal(BlastFixture.Cells(cleared), board.Cleared());
    }

    [Fact]
    public void ADirectionBlastPassesLiquoriceOpensVoidsAndOvershoots()
    {
        using var board = new TextBoard("GGY.B.#oR")
            .Put(SwitcherTags.Liquorice, 5, 0)
            .Put(SwitcherTags.JellyBoost, 4, 0, Below)
            .Begin();

        var end = CreateDirectionBlast(board.Scheduler, 0, Cell(3, 0), byte4.right);

        // The blast ends one column beyond the last one, which is 8.
        Assert.Equal(Cell(9, 0), end);
        // Columns 4 to 7 are a piece, liquorice, a void and a bomb. Each is hit five ticks after
        // the one before, and the bomb goes off on the tick of its own hit.
        Assert.Equal(
            [1, 6, 11, 16],
            Enumerable.Range(4, 4).SelectMany(x => board.Ticks(board.First(x, 0), SwitcherCmd.DestroyBlastInteraction))
        );
        Assert.Equal([16], board.Starts(Visuals.BoosterSwitcherPiece.SquareBlast));
        Assert.Empty(board.History(board.First(4, 0, Below), SwitcherCmd.DestroyBlastInteraction));
        Assert.False(board.At(6, 0).IsValid);
        // To the left there is no such overshoot: the result stays at column 0.
        Assert.Equal(Cell(0, 0), CreateDirectionBlast(board.Scheduler, 0, Cell(3, 0), byte4.left));
    }
}
