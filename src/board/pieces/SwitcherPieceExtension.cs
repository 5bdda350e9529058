namespace Pellum.Board;

/// <summary>What pieces and power-ups do to the board, and what everything that falls needs to know about it.</summary>
public static partial class SwitcherPieceExtension
{
    public static BlastTypes TagToBlastType(SwitcherTags tag) =>
        tag switch
        {
            SwitcherTags.StripPiece => BlastTypes.LineBlast,
            SwitcherTags.FishPiece => BlastTypes.Fish,
            SwitcherTags.BombPiece => BlastTypes.SquareBlast,
            SwitcherTags.ColorBombPiece => BlastTypes.ColorBomb,
            _ => BlastTypes.None,
        };

    /// <summary>Whether the cover at <paramref name="topPos"/> pins what is beneath it.</summary>
    /// <param name="blockCell">The cover that pins, or the live movable one that rides along.</param>
    public static bool CheckTopSwitcherBlocker(
        EventScheduler scheduler,
        byte4 topPos,
        int endTick,
        out ActorId blockCell
    )
    {
        blockCell = scheduler.Occupant(topPos, endTick);
        if (scheduler.IsImmovable(blockCell))
            return true;

        blockCell = scheduler.IfAlive(blockCell);
        return false;
    }

    /// <summary>
    /// The next cell in a direction, stepping over voids; the invalid position beyond the board. A void in the last row
    /// is not stepped over: it is what holds up its column.
    /// </summary>
    public static byte4 GetNextValidPos(EventScheduler scheduler, byte4 position, byte4 direction, int endTick)
    {
        for (var cell = position + direction; SwitcherUtil.InsideBounds(cell); cell += direction)
        {
            if (cell.y == BOARD_SIZE_Y - 1 || !scheduler.Occupant(cell, endTick, SwitcherTags.Void))
                return cell;
        }
        return byte4.invalid;
    }

    /// <summary>Takes a piece or a blocker that a blast killed off the board, and shows it.</summary>
    public static void BlastRemovePiece(
        EventScheduler scheduler,
        ActorId controllerId,
        ActorId actorId,
        int tick,
        byte4 position
    )
    {
        var tag = scheduler.TagOf(actorId);
        var removal = RemovalPoint.Of(scheduler, actorId, tick, position);
        scheduler.Schedule(actorId, TransactionCmd.Remove, removal.Tick, removal.Cell, instigator: actorId);
        scheduler.Schedule(actorId, SwitcherCmd.PieceRemoval, removal.Tick, removal.Cell);
        scheduler.Schedule(actorId, SwitcherCmd.Destroyed, tick, position);
        if (tag.IsBlocker)
            SwitcherExtensions.ControllerBlockerRemovedActivation(scheduler, controllerId, tick, actorId);

        int dying = tick + SwitcherTimings.DEATH_OFFSET;
        int dead = dying + SwitcherTimings.SWITCHER_PIECE_DEATH_TIME;
        scheduler.Cue(actorId, Visuals.SwitcherPiece.StartGlow, tick);
        scheduler.Visualize(actorId, Visuals.CommonSwitcherPiece.Dead, dying, dead, sequence: true, position, position);
        if (tag.IsPiece)
            SwitcherPieceSystem.AnnounceDeath(scheduler, scheduler.View<SwitcherPiece>(actorId), tick);
    }
}
