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

    public static CellSet operator |(CellSet a, CellSet b) => new() { bits = a.bits | b.bits };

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
