/*
 * Strikes the cells of a square around a centre, with hits timed from one tick. Run offers each
 * cell to StrikeCover, then to StrikeOccupant, and turns to StrikeBareFloor if neither finds
 * anything or the cell is spared. Hits go out through Hit, and struck cells are noted in the
 * shared BlastCells.
 */
namespace Pellum.Board;

/// <summary>One square blast, struck column by column.</summary>
internal readonly struct SquareSweep(
    EventScheduler scheduler,
    int tick,
    byte4 startPosition,
    BlastSize size,
    ActorId instigator,
    BlastCells cells
)
{
    private readonly byte4 centre =
        size == BlastSize.ClearBoard ? SwitcherUtil.Cell(BOARD_SIZE_X / 2, BOARD_SIZE_Y / 2) : startPosition;

    /// <summary>
    /// Both ends are included. FireWorkBlocker is lopsided because the start is the low corner of
    /// its blocker: from x = 4 it covers 2 to 7, two columns either side of 4 and 5.
    /// </summary>
    private (int Low, int High) Offsets =>
        size switch
        {
            BlastSize.Large => (-3, 3),
            BlastSize.ClearBoard => (-5, 5),
            BlastSize.FireWorkBlocker => (-2, 3),
            BlastSize.SingleSmall => (-1, 1),
            _ => (-2, 2),
        };

    public void Run(bool includeCentre)
    {
        using var powerUps = TempList<byte4>.Rent();
        var (low, high) = Offsets;
        for (int x = centre.x + low; x <= centre.x + high; x++)
        {
            for (int y = centre.y + low; y <= centre.y + high; y++)
            {
                if (!SwitcherUtil.InsideBounds(x, y))
                    continue;

                var cell = new byte4(x, y, centre.z);
                bool isSpared = cells.IsMatched(cell) || (cell == centre && !includeCentre);
                // A spared cell keeps its cover and occupant, but its floor is still struck.
                if (isSpared || !(StrikeCover(cell) || StrikeOccupant(cell, powerUps)))
                    StrikeBareFloor(cell);
            }
        }

        // Power-ups wait until the loop is done, so the square's other hits are all dealt before
        // the first of them goes off.
        foreach (var cell in powerUps)
            Hit(At(cell), tick, cell, instigator);
    }

    /// <returns>Whether there is a cover, which then takes the blast for the whole cell.</returns>
    private bool StrikeCover(byte4 cell)
    {
        var cover = At(cell + byte4.forward);
        if (cover && !WasJustStruck(cover))
        {
            cells.MarkStruck(cell);
            Hit(cover, tick, cell + byte4.forward);
        }
        // This is also true for a cover already hit on this tick, so an overlapping square cannot
        // reach what lies beneath it.
        return cover;
    }

    /// <returns>Whether there is an occupant.</returns>
    private bool StrikeOccupant(byte4 cell, List<byte4> powerUps)
    {
        var occupant = At(cell);
        if (!occupant || WasJustStruck(occupant))
            return occupant;

        cells.MarkStruck(cell);
        var (hitTick, hitCell) = (tick, cell);
        SwitcherPieceExtension.QueryLastInsertionCorrection(scheduler, occupant, ref hitTick, ref hitCell);

        var tag = scheduler.TagOf(occupant);
        if (tag.IsBooster)
            powerUps.Add(hitCell);
        else
            Hit(occupant, hitTick, hitCell, instigator);

        // A blocker shields the floor. Under anything else the floor is hit at the blast's own
        // tick, even if the occupant's hit was put off until it lands.
        if (!tag.IsBlocker)
            Hit(At(cell - byte4.forward), tick, cell);
        return true;
    }

    private void StrikeBareFloor(byte4 cell)
    {
        var floor = At(cell - byte4.forward);
        if (!floor)
            return;

        cells.MarkStruck(cell);
        // Bare floor is hit in a ripple by column: two columns from the centre means two ticks
        // later, whatever the row.
        Hit(floor, tick + Math.Abs(cell.x - centre.x), cell);
    }

    /// <summary>Squares that go off together overlap, and must count as one hit.</summary>
    private bool WasJustStruck(ActorId actor) =>
        scheduler.TryGetLast(actor, SwitcherCmd.BlastInteraction, out var hit) && hit.Tick == tick;

    private ActorId At(byte4 position) => SwitcherPieceExtension.Struck(scheduler, position, tick);

    private void Hit(ActorId actor, int when, byte4 position, ActorId by = default)
    {
        if (actor)
            scheduler.Invoke(actor, SwitcherCmd.BlastInteraction, when, position, by, payload: (int)size);
    }
}
