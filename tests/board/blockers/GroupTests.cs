/*
 * Puts blockers that share damage across cells on a TextBoard, then hits them with blasts, matches
 * or swaps. Begin opens a turn, and what one turn leaves standing is the start of the next. In the
 * board texts '?' stands for a blocker and '.' for an empty cell.
 */
namespace Pellum.Board.Tests;

/// <summary>The kinds whose cells act as one.</summary>
public sealed class GroupTests
{
    [Theory]
    [InlineData(false, "3,4-4,5")]
    [InlineData(true, "1,2-6,7")]
    public void AConnectedBlockerCountsEveryCellStruckAndGoesAsOne(bool explodes, string cleared)
    {
        using var board = new TextBoard(TextBoard.Full((3, 4, '.'), (4, 4, '.'), (3, 5, '.'), (4, 5, '.')));
        foreach (var cell in BlastFixture.Cells("3,4-4,5").Reverse())
        {
            var record = BlockerFixture.Kind(SwitcherTags.ConnectedBlocker, cell.x, cell.y, 0, 3);
            board.Add(new ConnectedBlocker(record) { Explodes = explodes }.Actor);
        }

        Assert.Empty(board.Begin().Blast(3, 4).Blast(4, 4).Cleared());
        // Hits on different cells add up: two in the first turn and this one make the 3 of the
        // record. The exploding group covers x 3-4 and y 4-5 and clears two cells further on every
        // side, hence 1,2-6,7.
        Assert.Equal(BlastFixture.Cells(cleared), board.Begin().Blast(3, 5).Cleared());
    }

    [Fact]
    public void ARetractableLosesItsOutermostPlateOncePerBlastAndGoesWithTheLast()
    {
        using var board = new TextBoard("....", colors: "").With(SwitcherTags.Retractable, 0, 0, 0, 3);
        for (int distance = 0; distance < 3; distance++)
            board.With(SwitcherTags.RetractablePlate, distance + 1, 0, 0, distance);

        // Two blasts in one turn cost a single plate, the one at x = 3, although neither of them
        // struck it.
        board.Begin().Blast(1, 0).Blast(0, 0).Shows("???.");
        board.Begin().MatchBeside(0, 0, byte4.up).Shows("??..");
        // The plate at x = 1 is the last, so the root at x = 0 goes with it.
        board.MatchBeside(1, 0, byte4.up).Shows("....");
    }

    [Fact]
    public void ARootWithNoPlateGoesAtItsFirstHit()
    {
        using var board = new TextBoard(".", colors: "").With(SwitcherTags.Retractable, 0, 0).Begin();

        board.Blast(0, 0).Shows(".");
    }

    [Fact]
    public void AContainerFillsOverSeveralTurnsThenRecoloursPiecesAndBreaks()
    {
        using var board = new TextBoard("RRBR#RRGR/#########/.YP######", colors: "").With(
            SwitcherTags.FillingBlocker,
            0,
            2,
            4,
            0,
            0,
            (int)TileColors.Red
        );

        board.Swap(2, 0, 3, 0);
        Assert.Equal(3, board.VisualsOf(Visuals.Blocker.Absorb).Count);

        // The container starts at 4 and took 3 reds from the first swap, so it absorbs only one of
        // these three. Breaking then turns the B, G, Y and P still on the board red.
        board.Swap(7, 0, 8, 0).Shows("...R#...R/#########/.RR######");
        Assert.Single(board.VisualsOf(Visuals.Blocker.Absorb));
    }

    [Fact]
    public void AnAbsorberKeepsFishUnharmedAndLetsThemGoWhenItBreaks()
    {
        var leader = new MissileAbsorber(BlockerFixture.Kind(SwitcherTags.MissileAbsorber, 0, 0, 2, 0, 1));
        using var board = new TextBoard("..", colors: "")
            .Add((leader with { IsLeader = true }).Actor)
            .With(SwitcherTags.MissileAbsorber, 1, 0)
            .Begin();

        board.Blast(1, 0, by: board.Scheduler.Controller).Blast(1, 0).Shows("??");
        // Every blast lands on x = 1, yet the leader at x = 0 goes as well.
        board.Begin().Blast(1, 0).Shows("..");
        Assert.Equal([48, 48], board.Ticks(board.Scheduler.Controller, SwitcherCmd.SwitcherFish));
    }

    [Fact]
    public void ConnectedBombsStayArmedAndGoOffInTheirOwnOrderWithTheLast()
    {
        using var board = new TextBoard(".RBGY.", colors: "")
            .With(SwitcherTags.ConnectedBomb, 0, 0)
            .With(SwitcherTags.ConnectedBomb, 5, 0);

        board.Begin().Blast(0, 0).Blast(0, 0).Shows("?RBGY?");
        board.Begin().Blast(5, 0, tick: 10).Shows("..BG..");
        // The bomb struck a turn earlier goes off first, at the tick of the final blast, and the
        // other follows two ticks later. Each clears the piece next to it, so B and G stay.
        Assert.Equal([10, 12], [.. board.Hits(1, 0), .. board.Hits(4, 0)]);
    }
}
