namespace Pellum.Board;

/// <summary>A set of board cells, one bit per cell index. It enumerates row by row, left to right.</summary>
public record struct CellSet
{
    private UInt128 bits;

    public static CellSet All => new() { bits = (UInt128.One << CELL_COUNT) - 1 };

    public readonly int Count => (int)UInt128.PopCount(bits);

    public bool this[int index]
    {
        readonly get => ((ulong)(bits >> index) & 1) != 0;
        set => bits = value ? bits | UInt128.One << index : bits & ~(UInt128.One << index);
    }

    /// <summary>Whether the cell is in the set. One off the board never is.</summary>
    public readonly bool Contains(int x, int y) => SwitcherUtil.InsideBounds(x, y) && this[SwitcherUtil.GetIndex(x, y)];

    public readonly bool IsEmpty => bits == UInt128.Zero;

    /// <summary>The lowest cell index in the set; the set must not be empty.</summary>
    public readonly int First => (int)UInt128.TrailingZeroCount(bits);

    public static CellSet operator |(CellSet a, CellSet b) => new() { bits = a.bits | b.bits };

    public static CellSet operator &(CellSet a, CellSet b) => new() { bits = a.bits & b.bits };

    /// <summary>The cells of <paramref name="a"/> that are not in <paramref name="b"/>.</summary>
    public static CellSet operator -(CellSet a, CellSet b) => new() { bits = a.bits & ~b.bits };

    public static CellSet Single(int index) => new() { bits = UInt128.One << index };

    /// <summary>Every cell moved by (dx, dy), dropping those that the move takes off the board.</summary>
    public readonly CellSet Moved(int dx, int dy)
    {
        int shift = dy * BOARD_SIZE_X + dx;
        var moved = shift >= 0 ? bits << shift : bits >> -shift;
        return new() { bits = moved & ColumnsAfterMove[dx + BOARD_SIZE_X - 1] };
    }

    /// <summary>The set and the cells that share a side with it.</summary>
    public readonly CellSet Grown() => this | Neighbours();

    /// <summary>The cells that share a side with a cell of the set, some of which may be in the set too.</summary>
    public readonly CellSet Neighbours() => Moved(1, 0) | Moved(-1, 0) | Moved(0, 1) | Moved(0, -1);

    // For each sideways move, the board's cells in the columns that a move by that much can reach without wrapping
    // round into the next row.
    private static readonly UInt128[] ColumnsAfterMove = ColumnsReached();

    private static UInt128[] ColumnsReached()
    {
        var masks = new UInt128[2 * BOARD_SIZE_X - 1];
        for (int dx = 1 - BOARD_SIZE_X; dx < BOARD_SIZE_X; dx++)
        {
            for (int index = 0; index < CELL_COUNT; index++)
            {
                int x = index % BOARD_SIZE_X;
                if (x - dx >= 0 && x - dx < BOARD_SIZE_X)
                    masks[dx + BOARD_SIZE_X - 1] |= UInt128.One << index;
            }
        }
        return masks;
    }

    public readonly Enumerator GetEnumerator() => new(bits);

    /// <summary>Yields the indices of the cells in ascending order.</summary>
    public struct Enumerator(UInt128 remaining)
    {
        public int Current { get; private set; }

        public bool MoveNext()
        {
            if (remaining == 0)
                return false;

            Current = (int)UInt128.TrailingZeroCount(remaining);
            remaining &= remaining - 1;
            return true;
        }
    }
}
