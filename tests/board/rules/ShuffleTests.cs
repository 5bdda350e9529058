/*
 * Checks that a shuffle only rearranges free cells, leaves no match, and gives null when no deal
 * is possible.
 */
namespace Pellum.Board.Tests;

public sealed class ShuffleTests
{
    private static readonly TileColors[] Colors = [TileColors.Red, TileColors.Green, TileColors.Purple];

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void EveryShuffleEndsWithTheSamePiecesAndNoMatch(int lockEvery)
    {
        TileColors[] board = [.. Enumerable.Range(0, CELL_COUNT).Select(i => Colors[(i + i / BOARD_SIZE_X) % 3])];
        var free = CellSet.All;
        // The lockEvery test also guards the loop, which would never end with a step of 0.
        for (int i = 0; lockEvery > 0 && i < CELL_COUNT; i += lockEvery)
            free[i] = false;

        var matches = new MatchSet();
        for (uint seed = 0; seed < 600; seed++)
        {
            SwitcherControllerActor.GameLogicRng.Seed = seed;
            var dealt = SwitcherShuffle.Shuffle(board, free, Colors)!;
            SwitcherMatchFinder.FindMatches(dealt, CellSet.All, matches);

            Assert.Empty(matches.MatchedPos);
            // Sorting compares the pieces regardless of place; the next check holds locked cells
            // to their exact places.
            Assert.Equal(board.Order(), dealt.Order());
            Assert.Equal(board.Where((_, i) => !free[i]), dealt.Where((_, i) => !free[i]));
        }
    }

    [Fact]
    public void TooFewPiecesOfAnyColourCannotBeShuffled()
    {
        var board = new TileColors[CELL_COUNT];
        CellSet free = default;
        // Six free cells over three colours make two of each, one short of the three that a match
        // needs.
        for (int i = 0; i < 6; i++)
            (board[i], free[i]) = (Colors[i % 3], true);
        Assert.Null(SwitcherShuffle.Shuffle(board, free, Colors));
    }
}
