namespace Pellum.Board;

/// <summary>The board as one cascade step sees it: occupants, covers, and the cells that are at rest.</summary>
public struct BoardPicture
{
    public BoardLayer Normal;
    public BoardLayer Top;
    public CellSet Stable;

    public readonly bool IsAtRest => Stable == CellSet.All;

    public void Read(EventScheduler scheduler, int tick)
    {
        SwitcherQuery.FullBoardQuery(scheduler, tick, Normal, Top);
        Stable = SwitcherControllerExtension.FetchStablePieces(scheduler, Normal, Top);
    }

    public readonly void FindMatches(EventScheduler scheduler, MatchSet matches, ReadOnlySpan<byte4> swapPos = default)
    {
        Span<TileColors> colors = stackalloc TileColors[CELL_COUNT];
        SwitcherFieldExtension.FormatForMatchingField(scheduler, Normal, Top, colors);
        SwitcherMatchFinder.FindMatches(colors, Stable, matches, swapPos);
    }
}
