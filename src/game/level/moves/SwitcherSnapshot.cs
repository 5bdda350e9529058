using Pellum.Board;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>The board between turns as plain grids, by cell index, for whatever looks for moves.</summary>
public static class SwitcherSnapshot
{
    private static readonly SwitcherTags[] BoosterTags =
    [
        SwitcherTags.StripPiece,
        SwitcherTags.FishPiece,
        SwitcherTags.BombPiece,
        SwitcherTags.ColorBombPiece,
    ];

    /// <param name="removeBlockers">Whether a piece under a cover reads as no colour.</param>
    /// <param name="allowLocks">Whether a locked piece keeps its colour all the same.</param>
    public static TileColors[] GetCurrentSwitcherGrid(bool removeBlockers = true, bool allowLocks = true)
    {
        var colors = new TileColors[CELL_COUNT];
        foreach (var view in EntityViews.ViewFactory.ActiveEntities)
        {
            if (view is SwitcherItem item && item.BindingTag.IsPiece && SwitcherUtil.InsideBounds(item.Cell))
                colors[SwitcherUtil.GetIndex(item.Cell)] = item.BindingTag.ConvertTagToColor();
        }
        foreach (var index in Covered(removeBlockers, allowLocks))
            colors[index] = TileColors.Invalid;
        return colors;
    }

    public static BoosterOutput[] GetCurrentBoosterGrid(bool removeBlockers = true, bool allowLocks = true)
    {
        var boosters = new BoosterOutput[CELL_COUNT];
        foreach (var item in FreeBoosters(immutable: default))
            boosters[SwitcherUtil.GetIndex(item.Cell)] = new(
                1,
                new BoostedPiece(item.Record).Orientation,
                item.BindingTag
            );
        foreach (var index in Covered(removeBlockers, allowLocks))
            boosters[index] = BoosterOutput.Blocker;
        return boosters;
    }

    /// <summary>The cells that no move can touch: those of every blocker but the cookie.</summary>
    public static CellSet FetchImmutablePositions() =>
        BoardItems.CellsOf(static tag => tag.IsBlocker && tag != SwitcherTags.CookieBlocker);

    public static CellSet FetchImmutablePositionsIgnoreVoid() =>
        BoardItems.CellsOf(static tag => tag.IsBlocker && tag != SwitcherTags.Void);

    public static CellSet FetchPowerUpPositions() => BoardItems.CellsOf(static tag => tag.IsBooster);

    public static CellSet FetchVoidPositions() => BoardItems.CellsOf(static tag => tag == SwitcherTags.Void);

    /// <summary>The power-ups that can be fired, weakest kind first.</summary>
    public static List<SwitcherItem> FreeBoosters(CellSet immutable) =>
        [
            .. BoosterTags
                .SelectMany(EntityManager.GetEntityTags<SwitcherItem>)
                .Where(item => SwitcherUtil.InsideBounds(item.Cell) && !immutable.Contains(item.Cell.x, item.Cell.y)),
        ];

    private static CellSet Covered(bool removeBlockers, bool allowLocks) =>
        !removeBlockers
            ? default
            : BoardItems.CellsOf(tag =>
                tag
                    is SwitcherTags.IceBlocker
                        or SwitcherTags.ConnectedBlocker
                        or SwitcherTags.ColorBlocker
                        or SwitcherTags.ChainLock
                        or SwitcherTags.Waffle
                || (tag == SwitcherTags.LockBlocker && !allowLocks)
            );
}
