/*
 * Plays power-ups alone, in pairs and in chains on whole boards, and checks the cells they clear
 * and the ticks on which they do it. The large theory steps a move only until its blasts are over,
 * measures, and then drains the rest to see that the board comes to rest. The other tests look at
 * edges, chain reactions, the release of pieces above a blast, the closing blast of a game and
 * memory use. Cells are judged by their first occupants, so refills do not blur the result.
 */
using static Pellum.Board.GameSharedSwitcherVasklo;

namespace Pellum.Board.Tests;

public sealed class CombinationTests
{
    // Few enough pieces to tell which copy of a power-up took which. Red wins the tie for the commonest colour.
    private const string Sparse = """
        R X X G X X X
        X X X X X X X
        B X X X X R Y
        X X X X X X X
        G X X X X B X
        X X X X a b X
        """;

    /// <summary>One power-up is tapped at (4, 5) on tick 0; a pair there and at (5, 5) is swapped, and meets on tick 2.</summary>
    [Theory]
    [InlineData("|", "4,0-4,10", 18, 30)]
    [InlineData("-", "0,5-8,5", 14, 27)]
    [InlineData("o", "2,3-6,7", 0, 15)]
    [InlineData("f", "3,5-5,5 4,4-4,6", 10, 26)]
    [InlineData("*", "4,5 0,0 5,2", 69, 75)]
    [InlineData("||", "4,0-4,10 0,5-8,5", 25, 37)]
    [InlineData("|o", "3,0-5,10 0,4-8,6", 25, 37)]
    [InlineData("|f", "3,5-5,5 4,4-4,6 0,0-0,10", 64, 75)]
    [InlineData("oo", "1,2-7,8", 62, 77)]
    [InlineData("of", "3,5-5,5 4,4-4,6 0,0-2,2", 42, 57)]
    [InlineData("ff", "3,5-6,5 4,4-5,6", 22, 38)]
    [InlineData("**", "0,0-8,10", 122, 122)]
    [InlineData("*|", "4,5-5,5 0,0 5,2 0,2 0,4 6,2", 120, 148)]
    [InlineData("o*", "4,5-5,5 0,0 5,2 0,2 3,0 6,2 5,4", 78, 93)]
    [InlineData("*f", "4,5-5,5 0,0 5,2 6,2", 128, 144)]
    [InlineData("*G", "4,5-5,5 3,0 0,4", 84, 90)]
    public void EachPowerUpAndEachPairClearsItsCellsOnTime(string pair, string cleared, int lastDeath, int over)
    {
        // Exactly one colour bomb makes the move wait for the board to rest. Two of them do not,
        // so the pair of bombs is played on the full board like the other blasts.
        bool waitsForRest = pair.Count(symbol => symbol == '*') == 1;
        // A lone power-up gets a plain purple piece beside it.
        char second = pair.Length > 1 ? pair[1] : 'P';
        using var board = new TextBoard(
            waitsForRest
                ? Sparse.Replace('a', pair[0]).Replace('b', second)
                : TextBoard.Full((4, 5, pair[0]), (5, 5, second))
        ).Begin();
        var scheduler = board.Scheduler;
        IMoveJob move =
            pair.Length > 1 ? new MoveJob(scheduler, Cell(4, 5), Cell(5, 5)) : new TapJob(scheduler, Cell(4, 5), true);

        move.Execute();
        // The controller marks the end of a waiting bomb and of an ordinary blast with different
        // transactions.
        var finished = waitsForRest ? SwitcherCmd.ColorBombDone : SwitcherCmd.LastBlastInteraction;
        // Single ticks stop the run as soon as the blasts are over. The assertion fails the test
        // if the scheduler has nothing left to run before that, instead of looping on.
        while (!scheduler.HasTransaction(scheduler.Controller, finished))
            Assert.True(scheduler.Update(1));

        // Without a colour bomb the list of ticks is empty and the default of 0 gives 1. Otherwise
        // this is the tick after the bomb was done.
        int resumes = board.Ticks(scheduler.Controller, SwitcherCmd.ColorBombDone).FirstOrDefault() + 1;
        // This has to be read before Drain, since later falls and matches could destroy more of
        // the first occupants.
        Assert.Equal(BlastFixture.Cells(cleared), board.Cleared());
        Assert.Equal(
            (lastDeath, over),
            (
                board
                    .Cleared()
                    .SelectMany(cell => board.Ticks(board.First(cell.x, cell.y), SwitcherCmd.Destroyed))
                    .Max(),
                SwitcherPieceExtension.GetHighestTickInBoosterCascade(scheduler, scheduler.Controller, resumes)
            )
        );

        board.Drain();
        Assert.True(CheckIfMatchWasValid(scheduler));
        Assert.Equal(0, SwitcherControllerExtension.ActiveState(scheduler, scheduler.Controller));
        // A full board must have been refilled completely. The sparse one is exempt.
        Assert.True(waitsForRest || !board.Text.Contains('.'), board.Text);
    }

    /// <summary>
    /// The cross is three cells wide. At (0, 0) its middle moves in by one, so it still covers
    /// columns 0 to 2 and rows 0 to 2. At (8, 10) it does not move, and only columns 7 and 8 and
    /// rows 9 and 10 remain.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0,0-2,10 0,0-8,2")]
    [InlineData(8, 10, "7,0-8,10 0,9-8,10")]
    public void AWideCrossShiftsInAtTheFirstEdgeAndIsCutAtTheLast(int x, int y, string cleared)
    {
        // The partner stands in column 1 for x = 0 and in column 7 for x = 8.
        int beside = Math.Abs(x - 1);
        using var board = new TextBoard(TextBoard.Full((x, y, 'o'), (beside, y, '-'))).Begin();

        Assert.Equal(BlastFixture.Cells(cleared), board.Fire(x, y, partner: (beside, y)).Cleared());
    }

    /// <summary>
    /// The struck power-up is the last symbol. A stripe's blast reaches column 2 on tick 6, when a
    /// bomb or a fish fires at once, but another stripe fires only at 14.
    /// </summary>
    [Theory]
    [InlineData("-R|", Visuals.BoosterSwitcherPiece.LineBlast, 14)]
    [InlineData("-Ro", Visuals.BoosterSwitcherPiece.SquareBlast, 6)]
    [InlineData("-Rf", Visuals.BoosterSwitcherPiece.NormalFish, 6)]
    [InlineData("oR|", Visuals.BoosterSwitcherPiece.LineBlast, 15)]
    [InlineData("oRo", Visuals.BoosterSwitcherPiece.SquareBlast, 15)]
    [InlineData("fo", Visuals.BoosterSwitcherPiece.SquareBlast, 10)]
    public void ABlastSetsOffThePowerUpItStrikesOnce(string text, int visual, int firing)
    {
        using var board = new TextBoard(text).Begin().Fire(0, 0);

        var struck = board.First(text.Length - 1, 0);
        // A single tick in the list shows that it was destroyed only once.
        Assert.Equal([firing], board.Ticks(struck, SwitcherCmd.Destroyed));
        Assert.Equal(firing, board.VisualsOf(visual).First(spec => spec.ActorId == struck).StartTick);
    }

    [Fact]
    public void ThePiecesOverABlastAreReleasedOneByOneButNotRowZero()
    {
        using var board = new TextBoard("RB/BG/G./YR/-P").Begin().Fire(0, 4);
        int closing = board.Ticks(board.Scheduler.Controller, SwitcherCmd.LastBlastInteraction).Single();

        // Lists the holds of one column from the cell above the blast upwards. Empty cells have no
        // actor and are skipped.
        int[] HoldsIn(int x) =>
            [
                .. new[] { 3, 2, 1, 0 }
                    .Select(y => board.First(x, y))
                    .Where(actor => actor)
                    .SelectMany(actor => board.Ticks(actor, SwitcherCmd.Hold)),
            ];

        // Rows 3, 2 and 1 are released five ticks apart. Row 0 has a piece too, but it gets no
        // hold.
        Assert.Equal([closing + 5, closing + 10, closing + 15], HoldsIn(0));
        // The gap in row 2 ends the chain, so the piece in row 1 above it is not held.
        Assert.Equal([closing + 5], HoldsIn(1));
    }

    [Fact]
    public void TheLastBlastFiresEveryPowerUpAndPaysForNewOnes()
    {
        // With the stripe gone, the scripted red piece falls into a row of four.
        using var board = new TextBoard("R|RRXXXXo/XXXXXXXXX/XXXXXXXXX/XXXXXXXXf").Script(1, "R");

        board.LastBlast();

        var earned = Assert.Single(board.VisualsOf(Visuals.CommonSwitcherPiece.Spawn), spawn => spawn.Sequence);
        // The three power-ups on the board pay on ticks 2, 3 and 4, and the earned one eight ticks
        // after it appears.
        Assert.Equal([2, 3, 4, earned.StartTick + 8], board.Starts(Visuals.BoosterSwitcherPiece.LastBlastCoinTrigger));
        // The earned stripe pays without firing a line, and none of the power-up symbols may
        // remain on the board afterwards.
        Assert.DoesNotContain(
            board.VisualsOf(Visuals.BoosterSwitcherPiece.LineBlast),
            line => line.ActorId == earned.ActorId
        );
        Assert.DoesNotContain(board.Text, "|-fo*".Contains);
    }

    [Theory]
    [InlineData('*', 'f')]
    [InlineData('f', 'o')]
    [InlineData('-', 'o')]
    public void AWarmRunAllocatesNothing(char first, char second)
    {
        using var board = new TextBoard(TextBoard.Full((4, 5, first), (5, 5, second), (4, 9, 'X')));

        // Only the move and its playback are measured, on this thread. Begin comes before the
        // first reading and Abort after the second, so neither counts, and each call plays the
        // same move on the same board.
        long Allocated()
        {
            var scheduler = board.Begin().Scheduler;
            long before = GC.GetAllocatedBytesForCurrentThread();
            new MoveJob(scheduler, Cell(4, 5), Cell(5, 5)).Execute();
            scheduler.Update(int.MaxValue);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            board.Abort();
            return allocated;
        }

        // The first run has to allocate, which also proves that the measurement picks something
        // up.
        Assert.NotEqual(0, Allocated());
        // The lowest of three further runs is taken, so a stray allocation in one or two of them
        // does not fail the test.
        Assert.Equal(0, Math.Min(Allocated(), Math.Min(Allocated(), Allocated())));
    }
}
