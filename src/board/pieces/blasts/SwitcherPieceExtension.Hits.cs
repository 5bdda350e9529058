namespace Pellum.Board;

// What a blast does to one cell. It never edits the board: it tells whatever stands there, and that settles the hit.
// A sweep carries a count of its hits, each of which delays the cells after it by a tick.
public static partial class SwitcherPieceExtension
{
    /// <summary>The payload of a hit that sets a power-up off without the usual delay.</summary>
    internal const int FireAtOnce = 1;

    /// <summary>Strikes a cell for a line: its cover, else its occupant and the floor under that, else the floor.</summary>
    /// <returns>The sweep's new count of hits.</returns>
    public static int TriggerBlastInteraction(
        EventScheduler scheduler,
        List<PostLineBlast> postLineBlasts,
        int tick,
        byte4 pos,
        ActorId lineblastActor,
        int blastCount,
        bool onlyAllowBelow,
        out bool fullStop
    )
    {
        fullStop = false;
        int reached = tick + blastCount;
        if (!onlyAllowBelow && Strike(scheduler, SwitcherCmd.BlastInteraction, pos + byte4.forward, reached))
            return blastCount + 1;

        var occupant = onlyAllowBelow ? default : Struck(scheduler, pos, reached);
        if (!occupant)
            return blastCount + StrikeFloor(reached);

        var tag = scheduler.TagOf(occupant);
        fullStop = SwitcherQuery.CanStopBlast(tag);
        int hit = reached + 1;
        if (tag == SwitcherTags.StripPiece)
            postLineBlasts.Add(new PostLineBlast(occupant, hit, pos));
        else if (tag.IsBooster)
            scheduler.Invoke(occupant, SwitcherCmd.BlastInteraction, hit, pos, payload: FireAtOnce);
        else
            scheduler.Invoke(occupant, SwitcherCmd.BlastInteraction, hit, pos, lineblastActor);

        // A blocker shields the floor, and a power-up hits it by itself as it goes.
        return blastCount + 1 + (tag.IsBooster || tag.IsBlocker ? 0 : StrikeFloor(hit));

        int StrikeFloor(int at) => Strike(scheduler, SwitcherCmd.BlastInteraction, pos - byte4.forward, at) ? 1 : 0;
    }

    /// <summary>Deals a destroying hit to the uppermost thing in a cell.</summary>
    /// <returns>The sweep's new count of hits.</returns>
    public static int TriggerDestroyBlastInteraction(
        EventScheduler scheduler,
        int tick,
        byte4 pos,
        int blastCount,
        out bool fullStop
    )
    {
        fullStop = false;
        int hit = tick + blastCount;
        var cmd = SwitcherCmd.DestroyBlastInteraction;
        if (Strike(scheduler, cmd, pos + byte4.forward, hit))
            return blastCount + 1;

        var occupant = Struck(scheduler, pos, hit);
        if (!occupant)
            return blastCount + (Strike(scheduler, cmd, pos - byte4.forward, hit) ? 1 : 0);

        var tag = scheduler.TagOf(occupant);
        fullStop = SwitcherQuery.CanStopBlast(tag);
        scheduler.Invoke(occupant, cmd, hit, pos, payload: tag.IsBooster ? FireAtOnce : 0);
        return blastCount + 1;
    }

    /// <summary>Breaks open the void in a cell, if there is one.</summary>
    public static void TriggerVoidInteraction(EventScheduler scheduler, int tick, byte4 pos, int blastCount)
    {
        var hole = scheduler.Occupant(pos, tick + blastCount, SwitcherTags.Void);
        if (hole)
            scheduler.Invoke(hole, SwitcherCmd.VoidDamage, tick + blastCount, pos);
    }

    /// <summary>Puts a hit off until just after the actor has landed, if it is still due in a cell.</summary>
    public static void QueryLastInsertionCorrection(
        EventScheduler scheduler,
        ActorId actorId,
        ref int targetTick,
        ref byte4 targetPos
    )
    {
        var landing = RemovalPoint.Of(scheduler, actorId, targetTick, targetPos);
        if (landing.Tick > targetTick)
            (targetTick, targetPos) = landing;
    }

    /// <summary>Whatever a blast would hit at a position.</summary>
    internal static ActorId Struck(EventScheduler scheduler, byte4 position, int tick) =>
        scheduler.Occupant(position, tick, SwitcherQueryStruct.DefaultSwitcherObjects);

    private static bool Strike(EventScheduler scheduler, TransactionCmd cmd, byte4 position, int tick)
    {
        var actor = Struck(scheduler, position, tick);
        if (actor)
            scheduler.Invoke(actor, cmd, tick, position);
        return actor;
    }
}
