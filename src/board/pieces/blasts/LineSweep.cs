namespace Pellum.Board;

/// <summary>The arms of one blast that runs outwards from a cell, and the stripes that they strike on their way.</summary>
internal readonly struct LineSweep(
    EventScheduler scheduler,
    int startTick,
    byte4 origin,
    ActorId instigator,
    BlastCells cells,
    List<PostLineBlast> chained
)
{
    /// <summary>Runs one arm until its length is used up, the board ends or something stops it.</summary>
    /// <returns>The tick at which the arm is spent and the last cell that it reached.</returns>
    public (int Tick, byte4 Cell) Run(byte4 step, bool fromStart, int length)
    {
        int tick = startTick;
        int hits = 1;
        var last = origin;
        bool stopped = false;
        for (int n = fromStart ? 0 : 1; n <= length && !stopped; n++)
        {
            var cell = new byte4(origin.x + n * step.x, origin.y + n * step.y, origin.z);
            if (!SwitcherUtil.InsideBounds(cell))
                break;

            cells.MarkStruck(cell);
            hits = SwitcherPieceExtension.TriggerBlastInteraction(
                scheduler,
                chained,
                tick,
                cell,
                instigator,
                hits,
                cells.IsMatched(cell),
                out stopped
            );
            last = cell;
            tick += SwitcherTimings.LINE_BLAST_FLY_TIME;
        }
        return (tick, SwitcherUtil.Cell(last.x, last.y));
    }

    public void FireChained()
    {
        foreach (var (stripe, struck, cell) in chained)
        {
            int tick = struck + SwitcherTimings.LINE_BLAST_CHAIN;
            scheduler.Invoke(
                stripe,
                SwitcherCmd.BlastInteraction,
                tick,
                cell,
                payload: SwitcherPieceExtension.FireAtOnce
            );
        }
    }
}
