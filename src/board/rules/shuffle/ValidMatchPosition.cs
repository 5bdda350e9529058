namespace Pellum.Board;

/// <summary>The line that a shuffle lays out with one piece beside it, so that a single swap completes it.</summary>
/// <param name="Cells">The cells of the line, in order.</param>
/// <param name="Gap">The cell of the line that is left for the swap to fill.</param>
/// <param name="AllowedPositions">The free cells beside the gap.</param>
public sealed record ValidMatchPosition(byte4[] Cells, byte4 Gap, byte4[] AllowedPositions)
{
    /// <summary>The line of a size around a cell, moved back onto the board; null when it crosses a cell that is not free.</summary>
    public static ValidMatchPosition? ValidatePos(byte4 around, int size, CellSet free, bool alongRow)
    {
        int before = size / 2;
        int first = Math.Clamp(
            (alongRow ? around.x : around.y) - before,
            0,
            (alongRow ? BOARD_SIZE_X : BOARD_SIZE_Y) - size
        );
        byte4[] cells =
        [
            .. Enumerable
                .Range(first, size)
                .Select(i => alongRow ? SwitcherUtil.Cell(i, around.y) : SwitcherUtil.Cell(around.x, i)),
        ];
        if (!cells.All(IsFree))
            return null;

        var gap = cells[before];
        var across = alongRow ? byte4.up : byte4.right;
        return new(cells, gap, Array.FindAll([gap + across, gap - across], IsFree));

        bool IsFree(byte4 cell) => free.Contains(cell.x, cell.y);
    }

    /// <summary>The cells that get the line's colour: the line, with its gap moved to one side.</summary>
    public byte4[] PiecesPositions(byte4 pickedOddPos) =>
        Array.ConvertAll(Cells, cell => cell == Gap ? pickedOddPos : cell);
}
