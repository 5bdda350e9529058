/*
 * Plays seeded random games and checks after every move that the board has come to rest. Each game
 * builds a board from its seed, and then PlayAnyMove and AssertAtRest alternate on that same
 * board. One Random supplies both the obstacles and the moves, so a failing seed and move can be
 * replayed from the message.
 */
namespace Pellum.Board.Tests;

public sealed class RandomPlayTests
{
    private const int Games = 6;
    private const int MovesPerGame = 15;

    [Theory]
    [InlineData("RBGY", 0)]
    [InlineData("RBGYP", 30)]
    [InlineData("RBGY", 14)]
    public void EveryTurnEndsWithOneObjectPerCellAndNoMatchLeft(string colors, int obstacles)
    {
        for (uint seed = 0; seed < Games; seed++)
        {
            var player = new Random((int)seed);
            // Lazy, so the cells are drawn when the board text is built. Enumerate it only once: a
            // second pass would draw other cells and shift all later moves.
            var shape = Enumerable
                .Range(0, obstacles)
                .Select(i => (player.Next(BOARD_SIZE_X), player.Next(BOARD_SIZE_Y), "#X"[i % 2]));
            using var board = new TextBoard(TextBoard.Full([.. shape, (4, 5, 'o'), (2, 8, '-')]), seed, colors);
            for (int move = 0; move < MovesPerGame; move++)
            {
                PlayAnyMove(board.Begin(), player);
                AssertAtRest(board, mustBeFull: obstacles == 0, $"seed {seed}, move {move}: {board.Text}");
            }
        }
    }

    private static void PlayAnyMove(TextBoard board, Random player)
    {
        var scheduler = board.Scheduler;
        int start = player.Next(CELL_COUNT);
        for (int i = 0; i < 2 * CELL_COUNT; i++)
        {
            // Each cell is tried twice, with its right neighbour for even i and its up neighbour
            // for odd i, so 2 * CELL_COUNT steps cover every pair from a random start.
            var from = GetByte4FromIndex((start + i / 2) % CELL_COUNT);
            var to = from + (i % 2 == 0 ? byte4.right : byte4.up);
            var (first, second) = (scheduler.TagOf(board.At(from.x, from.y)), scheduler.TagOf(board.At(to.x, to.y)));
            if (!(first.IsPiece || first.IsBooster) || !(second.IsPiece || second.IsBooster))
                continue;

            // A power-up can be swapped without lining anything up; any other pair has to be
            // predicted to match, or the move would be sent back.
            if (
                first.IsBooster
                || SwitcherControllerExtension.CheckIfSwapWillResultInMatch(scheduler, 0, from, to, CellSet.All)
            )
            {
                board.Run(new GameSharedSwitcherVasklo.MoveJob(scheduler, from, to));
                Assert.True(GameSharedSwitcherVasklo.CheckIfMatchWasValid(scheduler));
                return;
            }
        }
    }

    private static void AssertAtRest(TextBoard board, bool mustBeFull, string context)
    {
        var scheduler = board.Scheduler;
        string text = board.Text;
        int live = 0;
        foreach (var group in new[] { SwitcherGroups.PIECE, SwitcherGroups.BOOSTERS, SwitcherGroups.BLOCKERS })
        {
            foreach (var actor in scheduler.ActorsOf(group))
                live += scheduler.IsOnBoard(actor) ? 1 : 0;
        }

        // Searched afresh in the text, independently of what the controller believes it has
        // matched.
        var matches = new MatchSet();
        SwitcherMatchFinder.FindMatches(BoardText.Colors(text), CellSet.All, matches);
        // The text shows one symbol per cell, so two objects in one cell make live larger than the
        // symbol count.
        Assert.True(live == text.Count(symbol => symbol is not ('.' or '/')), $"Objects share a cell at {context}");
        Assert.True(matches.MatchedPos.Count == 0, $"A match is left at {context}");
        Assert.True(!mustBeFull || live == CELL_COUNT, $"A gap is left at {context}");
        Assert.True(
            SwitcherControllerExtension.ActiveState(scheduler, scheduler.Controller) == 0,
            $"The move is still open at {context}"
        );
    }
}
