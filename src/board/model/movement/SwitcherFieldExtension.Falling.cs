namespace Pellum.Board;

public static partial class SwitcherFieldExtension
{
    /// <summary>
    /// Pulses everything that has a gap beneath or beside it. Each object records its own move at once, so the order
    /// decides who gets a free cell: lower rows first, and within a row the right.
    /// </summary>
    public static void ActivateAllPieces(EventScheduler scheduler, int tick, ActorId self)
    {
        int delay = SwitcherGravitySystem.QueryCurrentGravity(scheduler, self);
        Span<ActorId> occupants = stackalloc ActorId[CELL_COUNT];
        Span<int> lowestGap = stackalloc int[BOARD_SIZE_X];
        lowestGap.Fill(-1);
        scheduler.BoardObjectsAt(GridLayers.Normal, tick + delay, occupants);
        for (int i = 0; i < CELL_COUNT; i++)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(i);
            occupants[i] = scheduler.IfAlive(occupants[i]);
            if (!occupants[i])
                lowestGap[Math.Max(cell.x - 1, 0)..Math.Min(cell.x + 2, BOARD_SIZE_X)].Fill(cell.y);
        }

        for (int i = CELL_COUNT - 1; i >= 0; i--)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(i);
            var actor = occupants[i];
            if (!actor || lowestGap[cell.x] < cell.y || !IsFreeToFall(scheduler, actor, tick))
                continue;

            scheduler.Invoke(actor, TransactionCmd.Pulse, tick, cell, instigator: self, payload: delay);
            SwitcherSpawningExtension.ReportPlaced(scheduler, self, actor, tick, cell);
        }
    }

    private static bool IsFreeToFall(EventScheduler scheduler, ActorId actor, int tick)
    {
        if (scheduler.TagOf(actor).IsBlocker && !scheduler.IsMovable(actor))
            return false;

        var lastMove = scheduler.QueryLastActorTransactionOfType(actor, TransactionCmd.Insert.Type);
        return !lastMove || scheduler.GetTransaction(lastMove).Tick <= tick;
    }
}
