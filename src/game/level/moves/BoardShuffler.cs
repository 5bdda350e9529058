using Pellum.Board;

namespace Pellum.Level;

/// <summary>Shuffles the board that the views show.</summary>
public static class BoardShuffler
{
    /// <summary>Replaces every free piece. When no arrangement is found, the board stays as it is.</summary>
    /// <returns>The new pieces, or null.</returns>
    public static List<SwitcherItem>? ShuffleSwitcher(IReadOnlyList<TileColors> levelColors)
    {
        var immutable = SwitcherSnapshot.FetchImmutablePositions();
        var pieces = EntityManager
            .GetEntityGroup<SwitcherItem>(SwitcherGroups.PIECE)
            .FindAll(piece => !immutable.Contains(piece.Cell.x, piece.Cell.y));
        CellSet free = default;
        foreach (var piece in pieces)
            free[SwitcherUtil.GetIndex(piece.Cell)] = true;

        if (SwitcherShuffle.Shuffle(SwitcherSnapshot.GetCurrentSwitcherGrid(), free, levelColors) is not { } dealt)
        {
            Log.Error("Can't find a good match");
            return null;
        }

        var cells = pieces.Select(piece => piece.Cell).OrderBy(cell => (cell.x, cell.y)).ToList();
        foreach (var piece in pieces.OrderBy(piece => SwitcherUtil.GetIndex(piece.Cell)))
            BoardItems.Remove(piece);
        return cells.ConvertAll(cell => EntityViews.ViewFactory.PlacePiece(dealt[SwitcherUtil.GetIndex(cell)], cell));
    }
}
