/*
 * Works on its own copy of the colours, in which the constructor empties the free cells and counts
 * their pieces by colour. Deal lays the line first, then visits the cells still open and draws a
 * colour for each; Exchange is the way out where no colour fits. The grid, the open cells and the
 * counts change as pieces are placed, so an instance serves for one Deal and a failed attempt is
 * dropped whole.
 */
using static Pellum.Board.SwitcherUtil;

namespace Pellum.Board;

/// <summary>One try at dealing a board out again: first the line that guarantees a move, then the rest around it.</summary>
internal sealed class ShuffleAttempt
{
    private const int ShortestLine = 3;
    private const int LineSizeLimit = 5;
    private const int LinePlacements = 800;

    private readonly TileColors[] grid;
    private readonly IReadOnlyList<TileColors> levelColors;
    private readonly int[] colorAmount = new int[(int)TileColors.LastColorIndex];
    private readonly List<TileColors> remaining = [];

    /// <summary>The free cells, less those of the line once it is laid.</summary>
    private CellSet open;

    public ShuffleAttempt(TileColors[] colors, CellSet free, IReadOnlyList<TileColors> levelColors)
    {
        this.levelColors = levelColors;
        grid = [.. colors];
        open = free;
        foreach (int index in free)
        {
            colorAmount[(int)grid[index]]++;
            grid[index] = TileColors.Invalid;
        }
    }

    /// <returns>The colour of every cell, or null when this attempt has led nowhere.</returns>
    public TileColors[]? Deal()
    {
        if (!LayLine())
            return null;

        // Each colour is listed once however many pieces it has, so a draw does not favour the
        // commoner ones.
        remaining.AddRange(Enum.GetValues<TileColors>()[1..^1].Where(color => colorAmount[(int)color] > 0));
        for (int x = 0; x < BOARD_SIZE_X; x++)
        {
            for (int y = 0; y < BOARD_SIZE_Y; y++)
            {
                if (open.Contains(x, y) && !Fill(Cell(x, y)))
                    return null;
            }
        }
        return grid;
    }

    /// <summary>
    /// The upper bound is left out, which lets Draw(0, Count) serve as an index. A draw moves the
    /// level's generator on, so adding or reordering draws changes the ones after it.
    /// </summary>
    private static int Draw(int from, int to) => SwitcherControllerActor.GameLogicRng.Range(from, to);

    private static byte4 DrawCell() => Cell(Draw(0, BOARD_SIZE_X), Draw(0, BOARD_SIZE_Y));

    private bool Fits(byte4 cell, TileColors color) => !SwitcherShuffle.ValidColorPlace(grid, cell.x, cell.y, color);

    private bool LayLine()
    {
        if (DrawLineColor() is not { } color)
            return false;

        // Seven pieces give a bound of 5 and so a line of 3 or 4.
        int size = Draw(ShortestLine, Math.Min(colorAmount[(int)color], LineSizeLimit));
        if (DrawLine(size) is not { AllowedPositions: [_, ..] beside } line)
            return false;

        // The gap stays open and one cell beside it takes its piece: a line of 3 colours both ends
        // and that neighbour, and Fits later keeps the colour out of the gap, where it would
        // match.
        var cells = line.PiecesPositions(beside[Draw(0, beside.Length - 1)]);
        foreach (var cell in cells)
        {
            grid[GetIndex(cell)] = color;
            open[GetIndex(cell)] = false;
        }
        colorAmount[(int)color] -= size;

        // Locked pieces keep their colour and do match.
        return cells.All(cell => Fits(cell, color));
    }

    private TileColors? DrawLineColor()
    {
        // Draws again until a colour with three pieces comes up; the condition ends the loop when
        // there is none.
        do
        {
            int color = Draw((int)TileColors.Red, (int)TileColors.LastColorIndex);
            if (colorAmount[color] >= ShortestLine)
                return (TileColors)color;
        } while (colorAmount.Max() >= ShortestLine);
        return null;
    }

    private ValidMatchPosition? DrawLine(int size)
    {
        CellSet tried = default;
        for (int placement = 0; placement < LinePlacements; placement++)
        {
            var around = DrawCell();
            bool alongRow = Draw(0, 2) == 1;
            if (tried[GetIndex(around)])
                continue;

            tried[GetIndex(around)] = true;
            if (ValidMatchPosition.ValidatePos(around, size, open, alongRow) is { } line)
                return line;
        }
        return null;
    }

    private bool Fill(byte4 cell)
    {
        // Recorded games count on this draw, which decides nothing.
        Draw(0, remaining.Count);

        List<TileColors> candidates = [.. remaining];
        while (candidates.Count > 0)
        {
            var color = candidates[Draw(0, candidates.Count)];
            if (Fits(cell, color))
            {
                Put(cell, color);
                return true;
            }
            candidates.Remove(color);
        }
        return Exchange(cell);
    }

    /// <summary>Gives a cell that none of the colours left fits the colour of another, which takes one of those instead.</summary>
    private bool Exchange(byte4 cell)
    {
        CellSet donors = default;
        bool possible = false;
        foreach (int index in open)
        {
            // Open cells not dealt yet hold Invalid and drop out as long as that is not among the
            // level's colours.
            donors[index] = levelColors.Contains(grid[index]) && Fits(cell, grid[index]);
            // At least one donor must accept a colour that is left, or the loop below, which draws
            // until it hits such a pair, would not end.
            possible |= donors[index] && remaining.Any(color => Fits(GetByte4FromIndex(index), color));
        }

        while (possible)
        {
            var donor = DrawCell();
            if (!donors[GetIndex(donor)])
                continue;

            var color = remaining[Draw(0, remaining.Count)];
            if (!Fits(donor, color))
                continue;

            // Copied before Put overwrites the donor. Only the colour put there is counted down,
            // since the donor's own has just moved.
            grid[GetIndex(cell)] = grid[GetIndex(donor)];
            Put(donor, color);
            break;
        }
        return possible;
    }

    private void Put(byte4 cell, TileColors color)
    {
        grid[GetIndex(cell)] = color;
        if (--colorAmount[(int)color] <= 0)
            remaining.Remove(color);
    }
}
