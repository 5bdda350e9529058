namespace Pellum.Board;

/// <summary>Decides when a blocked object may slide diagonally: only into a cell that nothing else is going to fill.</summary>
public static class SwitcherSlideExtension
{
    /// <summary>Whether the object at a position slides now. In a stack that could all slide, the lowest goes first.</summary>
    public static bool FullSlideCheck(EventScheduler scheduler, byte4 position, byte4 slideDir, int endTick)
    {
        if (!CheckIfCanSlider(scheduler, position, slideDir, endTick))
            return false;

        var below = position + byte4.up;
        return scheduler.IsImmovable(scheduler.Occupant(below, endTick, SwitcherGroups.BLOCKERS))
            || scheduler.IsImmovable(scheduler.Occupant(below + byte4.forward, endTick, SwitcherGroups.BLOCKERS))
            || !CheckIfCanSlider(scheduler, below, slideDir, endTick);
    }

    /// <summary>Whether the cell a slide leads to is free, and cut off from everything that could fall into it.</summary>
    public static bool CheckIfCanSlider(EventScheduler scheduler, byte4 currentPos, byte4 slidDir, int endTick)
    {
        var cell = currentPos + slidDir;
        if (CanSlidePreCheck(scheduler, cell, endTick))
            return false;

        byte spawnRow = SwitcherQuery.FetchSpawnPosition(scheduler, cell.x, endTick).y;
        while (cell.y != spawnRow)
        {
            cell += byte4.down;
            var above = scheduler.Occupant(cell, endTick, SwitcherQueryStruct.CheckIfCanSlideGroups);
            var tag = scheduler.TagOf(above);
            if (tag is SwitcherTags.None or SwitcherTags.Void)
                continue;

            return scheduler.IsImmovable(SwitcherQuery.HasBlockerAbove(scheduler, cell, endTick))
                || (tag.IsBlocker && !scheduler.IsMovable(above));
        }
        return !SwitcherSharedSpawnersData.Current.Feeds(cell.x);
    }

    /// <summary>
    /// Whether a cell is off the board, taken, or promised to another object. Two steps at different gravities can
    /// overlap, so a slower slide may be due there just after this one would arrive.
    /// </summary>
    public static bool CanSlidePreCheck(EventScheduler scheduler, byte4 endSlidPos, int endTick) =>
        !SwitcherUtil.InsideBounds(endSlidPos)
        || scheduler.Occupant(endSlidPos, endTick, SwitcherQueryStruct.CheckIfCanSlideGroups).IsValid
        || scheduler.Occupant(endSlidPos, int.MaxValue, SwitcherQueryStruct.CheckIfCanSlideGroups).IsValid;
}
