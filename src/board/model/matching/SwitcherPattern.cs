namespace Pellum.Board;

/// <summary>One shape that makes a match, and the power-up that it earns.</summary>
public sealed class SwitcherPattern
{
    public const int AMOUNT_OF_PATTERNS = 7;
    public const int MaxSize = 5;

    // The middle entry of each cell list is where the power-up appears: the centre of a line, the corner of an L.
    private static readonly SwitcherPattern[] Table =
    [
        new(PatternIndex.FiveMatch, BoostIndex.ColorBomb, 4, [(0, 0), (1, 0), (2, 0), (3, 0), (4, 0)]),
        new(PatternIndex.LMatchRight, BoostIndex.Bomb, 4, [(0, 0), (1, 0), (2, 0), (2, 1), (2, 2)]),
        new(PatternIndex.LMatchLeft, BoostIndex.Bomb, 4, [(2, 0), (1, 0), (0, 0), (0, 1), (0, 2)]),
        new(PatternIndex.TMatch, BoostIndex.Bomb, 4, [(0, 0), (2, 0), (1, 0), (1, 1), (1, 2)]),
        new(PatternIndex.SquareMatch, BoostIndex.Fish, 1, [(0, 0), (1, 0), (0, 1), (1, 1)]),
        new(PatternIndex.FourMatch, BoostIndex.Stripe, 4, [(0, 0), (1, 0), (2, 0), (3, 0)]),
        new(PatternIndex.ThreeMatch, BoostIndex.None, 4, [(0, 0), (1, 0), (2, 0)]),
    ];

    private readonly (int X, int Y)[][] rotations;

    private SwitcherPattern(PatternIndex index, BoostIndex level, int rotationCount, (int X, int Y)[] cells)
    {
        Index = index;
        Level = level;
        Size = cells.Length;
        rotations = [.. Enumerable.Range(0, rotationCount).Select(rotation => RotateShape(cells, rotation))];
    }

    /// <summary>Every shape, in the order in which they are tried.</summary>
    public static ReadOnlySpan<SwitcherPattern> All => Table;

    public PatternIndex Index { get; }

    public BoostIndex Level { get; }

    public int Size { get; }

    /// <summary>
    /// Finds the first place where the shape lies wholly inside a field, trying origins row by row and at each one
    /// the rotations in turn, and writes the <see cref="Size"/> cells that it covers there.
    /// </summary>
    public bool TryFit(CellSet field, Span<byte4> cells, out int rotation)
    {
        rotation = 0;
        if (field.Count < Size)
            return false;

        // Where each rotation fits, as the set of its origins: a cell from which every cell of the shape is in the field.
        Span<CellSet> origins = stackalloc CellSet[rotations.Length];
        CellSet any = default;
        for (int r = 0; r < rotations.Length; r++)
        {
            var fits = field;
            foreach (var (x, y) in rotations[r])
                fits &= field.Moved(-x, -y);
            origins[r] = fits;
            any |= fits;
        }

        if (any.IsEmpty)
            return false;

        int first = any.First;
        while (!origins[rotation][first])
            rotation++;

        var origin = SwitcherUtil.GetByte4FromIndex(first);
        var shape = rotations[rotation];
        for (int i = 0; i < shape.Length; i++)
            cells[i] = SwitcherUtil.Cell(origin.x + shape[i].X, origin.y + shape[i].Y);
        return true;
    }

    /// <summary>Rotations 0 and 1 keep a line in its row; 2 and 3 stand it in a column.</summary>
    private static (int X, int Y)[] RotateShape((int X, int Y)[] cells, int rotation) =>
        Array.ConvertAll(
            cells,
            cell =>
                rotation switch
                {
                    0 => cell,
                    1 => (-cell.X, -cell.Y),
                    2 => (cell.Y, cell.X),
                    _ => (-cell.Y, -cell.X),
                }
        );
}
