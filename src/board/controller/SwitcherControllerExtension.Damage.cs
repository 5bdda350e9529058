/*
 * Turns removed pieces and matched cells into damage commands that the scheduler passes to the
 * actors hit. Floors and ice are looked up in layer spans from the caller. Blockers go through a
 * list instead: FillNormalBlockerCollectionList gathers them, then DamageBlockers takes one
 * matched cell at a time and notes in the list which match last reached each blocker. The same
 * list must therefore serve all cells of a match.
 */
namespace Pellum.Board;

public static partial class SwitcherControllerExtension
{
    /// <summary>Hits the floor element under a removed piece, if there is one.</summary>
    public static void DamageBelow(EventScheduler scheduler, int tick, byte4 pos, ReadOnlySpan<ActorId> belowLayer)
    {
        var floor = belowLayer[SwitcherUtil.GetIndex(pos)];
        if (floor)
            DamageBelow(scheduler, tick, floor);
    }

    public static void DamageBelow(EventScheduler scheduler, int tick, ActorId below) =>
        scheduler.Invoke(below, SwitcherCmd.MatchDamage, tick);

    /// <summary>Hits the ice and the waffles beside a removed piece. Unlike other blockers they count every piece.</summary>
    public static void DamageIceBlocks(EventScheduler scheduler, int tick, byte4 pos, ReadOnlySpan<ActorId> topLayer)
    {
        foreach (var side in (ReadOnlySpan<byte4>)[byte4.left, byte4.right, byte4.down, byte4.up])
        {
            // A cell at the edge has neighbours off the board, which must be dropped before they
            // are turned into an index.
            if (!SwitcherUtil.InsideBounds(pos + side))
                continue;

            var cover = topLayer[SwitcherUtil.GetIndex(pos + side)];
            if (scheduler.TagOf(cover) is SwitcherTags.IceBlocker or SwitcherTags.Waffle)
                scheduler.Invoke(cover, SwitcherCmd.SwitcherIceDamage, tick);
        }
    }

    /// <summary>Appends the blockers that take up a cell, as opposed to covering one.</summary>
    public static void FillNormalBlockerCollectionList(EventScheduler scheduler, List<BlockerCollect> blockers)
    {
        foreach (var blocker in scheduler.ActorsOf(SwitcherGroups.BLOCKERS))
        {
            // The list is only added to, so filling it twice would enter a blocker twice and let
            // one match hit it twice.
            if (scheduler.QueryActorPosition(blocker, out var cell) && cell.z == (byte)GridLayers.Normal)
                blockers.Add(new BlockerCollect(blocker, cell));
        }
    }

    /// <summary>Hits the uncovered blockers beside a matched cell, each once per match. A retractable and its plates are one.</summary>
    public static void DamageBlockers(
        EventScheduler scheduler,
        int tick,
        byte4 pos,
        ActorId instigator,
        List<BlockerCollect> blockers,
        TileColors color,
        int matchIndex
    )
    {
        using var hit = TempList<BlockerCollect>.Rent();
        for (int i = 0; i < blockers.Count; i++)
        {
            var blocker = blockers[i];
            // Match numbers must rise: a blocker marked 2 can be hit by match 3, is then marked 3,
            // and is passed over for the other cells of match 3.
            if (blocker.MatchAttacked >= matchIndex || !SwitcherUtil.IsPositionsAdjacent(blocker.Pos, pos))
                continue;

            hit.Add(blocker);
            // The mark goes on before the cover is checked below, so a covered blocker also counts
            // as reached by this match. Replacing entries needs an index loop, since it would
            // invalidate a foreach over the list.
            blockers[i] = blocker with { MatchAttacked = matchIndex };
            // Marking the whole group at once makes this same loop skip its remaining members, so
            // one retractable takes one hit.
            if (RetractableGroupOf(scheduler, blocker.Id) is { } group)
                MarkRetractableGroup(scheduler, blockers, group, matchIndex);
        }

        foreach (var blocker in hit)
        {
            if (!SwitcherQuery.HasBlockerAbove(scheduler, blocker.Pos, tick))
                scheduler.Invoke(
                    blocker.Id,
                    SwitcherCmd.SwitcherNormalDamage,
                    tick,
                    pos,
                    instigator,
                    payload: (int)color
                );
        }
    }

    private static void MarkRetractableGroup(
        EventScheduler scheduler,
        List<BlockerCollect> blockers,
        int group,
        int matchIndex
    )
    {
        for (int i = 0; i < blockers.Count; i++)
        {
            // An actor outside any group yields null, which never equals a group number.
            if (RetractableGroupOf(scheduler, blockers[i].Id) == group && scheduler.IsOnBoard(blockers[i].Id))
                blockers[i] = blockers[i] with { MatchAttacked = matchIndex };
        }
    }

    private static int? RetractableGroupOf(EventScheduler scheduler, ActorId actor) =>
        scheduler.TagOf(actor) switch
        {
            SwitcherTags.Retractable => scheduler.View<Retractable>(actor).BlockerIndex,
            SwitcherTags.RetractablePlate => scheduler.View<RetractablePlate>(actor).BlockerIndex,
            _ => null,
        };
}
