namespace Pellum.Board;

public static partial class SwitcherControllerExtension
{
    /// <summary>Fills both layers with whoever stands there at a tick, dying and departing actors included.</summary>
    public static void FetchSwitcher(EventScheduler scheduler, int tick, Span<ActorId> switcher, Span<ActorId> topLayer)
    {
        for (int i = 0; i < CELL_COUNT; i++)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(i);
            switcher[i] = scheduler.BoardObjectAt(cell, tick);
            topLayer[i] = scheduler.BoardObjectAt(cell + byte4.forward, tick);
        }
    }

    /// <summary>The cells that will neither receive an object nor give one away in a slide. Only these can match.</summary>
    public static CellSet FetchStablePieces(
        EventScheduler scheduler,
        ReadOnlySpan<ActorId> switcher,
        ReadOnlySpan<ActorId> topLayer
    )
    {
        var stable = CellSet.All;
        for (int i = 0; i < CELL_COUNT; i++)
        {
            if (switcher[i])
                continue;

            var need = CanBeFilled(scheduler, SwitcherUtil.GetByte4FromIndex(i), switcher, topLayer);
            if (need != FillNeed.None)
                stable[i] = false;
            if (need == FillNeed.DownLeft)
                stable[i - BOARD_SIZE_X - 1] = false;
            if (need == FillNeed.DownRight)
                stable[i - BOARD_SIZE_X + 1] = false;
        }
        return stable;
    }

    /// <summary>False only for an immovable blocker; a void lets a fall pass.</summary>
    public static bool CheckAllowedTopBlocker(EventScheduler scheduler, ActorId topId) =>
        CheckFillForBlocker(scheduler, topId, sliding: false);

    /// <summary>Whether an object does not stop the supply to a cell. A void passes falls on, but has nothing to slide.</summary>
    public static bool CheckFillForBlocker(EventScheduler scheduler, ActorId actor, bool sliding)
    {
        var tag = scheduler.TagOf(actor);
        return !tag.IsBlocker || scheduler.IsMovable(actor) || (tag == SwitcherTags.Void && !sliding);
    }

    /// <summary>Whether a cell is, or will be, filled from its own column.</summary>
    public static bool CanBeBottomFilled(
        EventScheduler scheduler,
        byte4 pos,
        ReadOnlySpan<ActorId> switcher,
        ReadOnlySpan<ActorId> topLayer
    ) => SupplyInColumn(scheduler, pos.x, pos.y, switcher, topLayer) is FillNeed.Down or FillNeed.Spawner;

    /// <summary>Whether an object has somewhere to fall or to slide.</summary>
    public static bool PieceCanMove(
        EventScheduler scheduler,
        byte4 pos,
        ReadOnlySpan<ActorId> switcher,
        ReadOnlySpan<ActorId> topLayer
    )
    {
        foreach (var side in (ReadOnlySpan<byte4>)[byte4.zero, byte4.right, byte4.left])
        {
            var cell = pos + byte4.up + side;
            if (!SwitcherUtil.InsideBounds(cell) || switcher[SwitcherUtil.GetIndex(cell)])
                continue;
            if (side == byte4.zero || !CanBeBottomFilled(scheduler, cell, switcher, topLayer))
                return true;
        }
        return false;
    }

    /// <summary>Where an empty cell will be filled from: its column if that is open, otherwise a diagonal neighbour.</summary>
    public static FillNeed CanBeFilled(
        EventScheduler scheduler,
        byte4 pos,
        ReadOnlySpan<ActorId> switcher,
        ReadOnlySpan<ActorId> topLayer
    )
    {
        if (pos.y == 0)
            return SpawnerSupply(pos.x);

        int row = pos.y - 1;
        if (SupplyFromRow(scheduler, pos.x, row, switcher, topLayer) is { } need)
            return need;
        if (CanSlideFrom(scheduler, pos.x - 1, row, switcher, topLayer))
            return FillNeed.DownLeft;
        return CanSlideFrom(scheduler, pos.x + 1, row, switcher, topLayer) ? FillNeed.DownRight : FillNeed.None;
    }

    private static FillNeed SpawnerSupply(int column) =>
        SwitcherSharedSpawnersData.Current.Feeds(column) ? FillNeed.Spawner : FillNeed.None;

    /// <summary>What the cell at (x, row) passes on to the one after it; null when that is left to the diagonals.</summary>
    private static FillNeed? SupplyFromRow(
        EventScheduler scheduler,
        int x,
        int row,
        ReadOnlySpan<ActorId> switcher,
        ReadOnlySpan<ActorId> topLayer
    )
    {
        var occupant = switcher[SwitcherUtil.GetIndex(x, row)];
        var cover = topLayer[SwitcherUtil.GetIndex(x, row)];
        if (!occupant)
            return cover ? null : SupplyInColumn(scheduler, x, row, switcher, topLayer);
        if (!CheckAllowedTopBlocker(scheduler, cover) || !CheckAllowedTopBlocker(scheduler, occupant))
            return null;
        if (cover || scheduler.TagOf(occupant) != SwitcherTags.Void)
            return FillNeed.Down;

        // Beyond a void, the supply counts only when it runs unbroken all the way from the spawner.
        for (int i = SwitcherUtil.GetIndex(x, row - 1); i >= 0; i -= BOARD_SIZE_X)
        {
            if (!switcher[i] || topLayer[i] || !CheckAllowedTopBlocker(scheduler, switcher[i]))
                return null;
        }
        return SpawnerSupply(x);
    }

    /// <summary>The first thing in a column, from a row back to row 0, that feeds it; null when it is shut or empty.</summary>
    private static FillNeed? SupplyInColumn(
        EventScheduler scheduler,
        int x,
        int row,
        ReadOnlySpan<ActorId> switcher,
        ReadOnlySpan<ActorId> topLayer
    )
    {
        for (int y = row; y >= 0; y--)
        {
            var occupant = switcher[SwitcherUtil.GetIndex(x, y)];
            var cover = topLayer[SwitcherUtil.GetIndex(x, y)];
            if (scheduler.IsImmovable(cover))
                return null;
            if (cover || !occupant)
                continue;
            if (scheduler.TagOf(occupant) != SwitcherTags.Void)
                return CheckAllowedTopBlocker(scheduler, occupant) ? FillNeed.Down : null;
            if (y == 0)
                return SpawnerSupply(x);
        }
        return null;
    }

    private static bool CanSlideFrom(
        EventScheduler scheduler,
        int x,
        int y,
        ReadOnlySpan<ActorId> switcher,
        ReadOnlySpan<ActorId> topLayer
    )
    {
        if (!SwitcherUtil.InsideBounds(x, y))
            return false;

        int index = SwitcherUtil.GetIndex(x, y);
        return switcher[index].IsValid
            && CheckAllowedTopBlocker(scheduler, topLayer[index])
            && CheckFillForBlocker(scheduler, switcher[index], sliding: true);
    }
}
