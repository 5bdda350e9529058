namespace Pellum.Board;

/// <summary>
/// Deals the free pieces of a dead board out again, so that it shows no match but offers at least one. Every draw
/// comes from the level's generator.
/// </summary>
public static class SwitcherShuffle
{
    private const int MaxRetries = 100;

    /// <summary>Whether a colour in a cell would complete a line of three or a square with the colours around it.</summary>
    public static bool ValidColorPlace(ReadOnlySpan<TileColors> grid, int x, int y, TileColors color)
    {
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            bool beside = Is(grid, side, 0);
            if (beside && (Is(grid, 2 * side, 0) || Is(grid, -side, 0)))
                return true;
            if (Is(grid, 0, side) && (Is(grid, 0, 2 * side) || Is(grid, 0, -side)))
                return true;
            if (beside && (Is(grid, 0, 1) && Is(grid, side, 1) || Is(grid, 0, -1) && Is(grid, side, -1)))
                return true;
        }
        return false;

        bool Is(ReadOnlySpan<TileColors> colors, int dx, int dy) =>
            GetTileColorFromGrid(colors, x + dx, y + dy) == color;
    }

    public static TileColors GetTileColorFromGrid(ReadOnlySpan<TileColors> grid, int x, int y) =>
        SwitcherUtil.InsideBounds(x, y) ? grid[SwitcherUtil.GetIndex(x, y)] : TileColors.Invalid;

    /// <param name="colors">The colour of every piece that can take part in a match, by cell index.</param>
    /// <param name="free">The cells whose pieces are dealt out again. The others keep their colour.</param>
    /// <param name="levelColors">The colours of the level.</param>
    /// <returns>The new colours, or null when no arrangement was found.</returns>
    public static TileColors[]? Shuffle(TileColors[] colors, CellSet free, IReadOnlyList<TileColors> levelColors)
    {
        for (int retry = 0; retry <= MaxRetries; retry++)
        {
            if (new ShuffleAttempt(colors, free, levelColors).Deal() is { } dealt)
                return dealt;
        }
        return null;
    }
}
