using System.Numerics;
using Pellum.Engine;
using Pellum.Level;
using Pellum.Tools;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Journeys;

/// <summary>A small board is drawn as large as the space under the counter allows, with a full board's margin.</summary>
public sealed class BoardFramingTests
{
    private const string Header = "moves: 20\ncolors: RBGY\nb = box 5\n";

    private static readonly string Full = string.Concat(Enumerable.Repeat(".........\n", BOARD_SIZE_Y));

    public static TheoryData<string, bool> Boards =>
        new()
        {
            // Nine columns and seven rows: as wide as the space allows, with room above and below.
            { "##.....##\n" + string.Concat(Enumerable.Repeat(".........\n", 5)) + "##.....##\n", true },
            // Seven columns, with a void column either side: as tall as the space allows.
            { string.Concat(Enumerable.Repeat("#.......#\n", 9)), false },
            // Lopsided: two void columns on the left, and a short board.
            { string.Concat(Enumerable.Repeat("##.......\n", 4)), true },
        };

    [Theory]
    [MemberData(nameof(Boards))]
    public void TheCellsFillTheSpaceWithTheMarginOfAFullBoardAndThePointerStillFindsThem(string rows, bool wide)
    {
        var (fullLow, fullHigh, fullPitch) = Frame(Full);
        var margin = fullLow.Y;
        var space = (Low: Vector2.Zero, High: new Vector2(Screen.Width, fullHigh.Y + margin));

        var (low, high, pitch) = Frame(rows);
        var (before, after) = (low - space.Low, space.High - high);
        Assert.Equal(before.X, after.X, 1f);
        Assert.Equal(before.Y, after.Y, 1f);
        Assert.Equal(margin, wide ? before.X : before.Y, 1f);
        Assert.True((wide ? before.Y : before.X) > margin, "the board overflows on its other side");
        Assert.True(pitch > fullPitch * 1.05f, "the cells are no larger than a full board's");
    }

    /// <summary>The screen's rectangle of the playable cells, bottom left and top right, and the distance between two cells.</summary>
    private static (Vector2 Low, Vector2 High, float Pitch) Frame(string rows)
    {
        using var table = new LevelTable();
        var goal = rows.IndexOf('.');
        table.Open(SwitcherJsonParser.Parse(LevelSketch.ToDocument(Header + rows[..goal] + 'b' + rows[(goal + 1)..])));
        var board = table.Get<GameMonoData>();
        var voids = table.Core.Board.Voids;
        var cells = (
            from x in Enumerable.Range(0, BOARD_SIZE_X)
            from y in Enumerable.Range(0, BOARD_SIZE_Y)
            let cell = new byte4(x, y, 0, 0)
            where !voids.Contains(cell)
            select cell
        ).ToArray();

        var centres = cells.Select(board.BoardToScreen).ToArray();
        var pitch = Vector2.Distance(
            board.BoardToScreen(new byte4(1, 0, 0, 0)),
            board.BoardToScreen(new byte4(0, 0, 0, 0))
        );
        var (low, high) = (centres.Aggregate(Vector2.Min), centres.Aggregate(Vector2.Max));

        // Where the pointer lands, a cell's own half and its neighbour's.
        Assert.All(cells, cell => Assert.Equal(cell, board.CellAt(board.BoardToScreen(cell))));
        Assert.All(
            cells.Where(cell => cells.Contains(new byte4(cell.x + 1, cell.y, 0, 0))),
            cell =>
            {
                var centre = board.BoardToScreen(cell);
                Assert.Equal(cell, board.CellAt(centre + new Vector2(0.45f * pitch, 0)));
                Assert.Equal((byte)(cell.x + 1), board.CellAt(centre + new Vector2(0.55f * pitch, 0))!.Value.x);
            }
        );

        // A player's drag that starts at the far edge of a cell and ends on its neighbour swaps the two.
        var move = BotRound.Consider(table.Core.MovesLeft).Best!.Value;
        Assert.False(move.IsTap);
        var (from, to) = (board.BoardToScreen(move.From), board.BoardToScreen(move.To));
        var movesLeft = table.Core.MovesLeft;
        table.Host.Drag(from + Vector2.Normalize(from - to) * 0.45f * pitch, to, frames: 4);
        table.Host.StepFor(1);
        Assert.Equal(movesLeft - 1, table.Core.MovesLeft);

        return (
            Vector2.Min(low, high) - new Vector2(pitch / 2),
            Vector2.Max(low, high) + new Vector2(pitch / 2),
            pitch
        );
    }
}
