/*
 * Builds three levels in code, without level files. Board makes what they share: the move limit,
 * equal weights for the colours and a spawner for each column. The other methods add the tiles,
 * jelly or settings of their mode, taking positions from Cells. Each level is built once and the
 * same object is handed out on each read, so a change made to one is seen by all its users.
 */
using Pellum.Board;
using Pellum.Level;
using static Pellum.Board.BoardSize;

namespace Pellum.Bench;

/// <summary>Levels that use all 99 cells, one for each mode, with four colours or five.</summary>
internal static class FullBoards
{
    private const int Moves = 30;
    private const int Toughest = 4;

    public static LevelOutput Release { get; } =
        Board(
            GameMode.ReleaseMode,
            colors: 4,
            Cells(y => y == BOARD_SIZE_Y - 1).Select(cell => Item(cell, SwitcherTags.OctopusBlocker, Toughest))
        );

    /// <summary>
    /// Must stay below Release: static initialisers run from top to bottom, and above it this list
    /// would hold null.
    /// </summary>
    public static IReadOnlyList<LevelOutput> All { get; } = [Release, Uncover(), BringUp()];

    private static LevelOutput Uncover()
    {
        var document = Board(
            GameMode.UncoverMode,
            colors: 5,
            Cells(y => y >= 5).Select(cell => Item(cell, SwitcherTags.JellyBoost, 1))
        );
        // Groups the jelly into blocks three columns wide, with rows 5 to 7 in one band and those
        // from 8 in the next. The cell at X 4, Y 9 gets 1 + 1 * 3 = 4.
        document.Level.Jelly =
        [
            .. Cells(y => y >= 5)
                .GroupBy(cell => cell.X / 3 + cell.Y / 8 * 3)
                .Select(group => new JellyTile { JellyGroup = group.Key, Positions = [.. group] }),
        ];
        return document;
    }

    private static LevelOutput BringUp()
    {
        var document = Board(GameMode.BringUpMode, colors: 5, []);
        document.Level.Settings.Data = [8, 3, 2];
        return document;
    }

    /// <summary>
    /// Counts the cells row by row and keeps or drops whole rows, as the test sees only Y.
    /// </summary>
    private static IEnumerable<Position> Cells(Func<int, bool> inRow) =>
        Enumerable
            .Range(0, CELL_COUNT)
            .Select(index => new Position { X = index % BOARD_SIZE_X, Y = index / BOARD_SIZE_X })
            .Where(cell => inRow(cell.Y));

    private static Tile Item(Position cell, SwitcherTags tag, int data) =>
        new()
        {
            X = cell.X,
            Y = cell.Y,
            Tiles = [new() { Id = (int)tag, Data = [data] }],
        };

    /// <summary>
    /// The first number of a spawner's data has one low bit set for each colour: 15 for four
    /// colours, 31 for five. It must agree with the count of weights, so both come from the same
    /// argument.
    /// </summary>
    private static LevelOutput Board(GameMode mode, int colors, IEnumerable<Tile> tiles) =>
        new()
        {
            Level = new()
            {
                Board = [.. tiles],
                Settings = new()
                {
                    GameModeName = $"{mode}",
                    MovesLimit = Moves,
                    PieceWeights = [.. Enumerable.Repeat(1f, colors)],
                },
                Spawners =
                [
                    .. Enumerable
                        .Range(0, BOARD_SIZE_X)
                        .Select(x => new SpawnerTile { X = x, Data = [(1 << colors) - 1, 0, 1] }),
                ],
            },
        };
}
