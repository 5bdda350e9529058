namespace Pellum.Board;

public static partial class SwitcherFieldExtension
{
    /// <summary>
    /// Removes the pieces of every match that is not waiting and damages what lies under and beside them. A locked
    /// piece only loses its lock. Damage lands at the tick given, removals one tick later. Each open cell that loses its
    /// piece or power-up adds one to its column in <paramref name="columnSpawns"/>.
    /// </summary>
    public static void RemoveAllMatchedPieces(
        EventScheduler scheduler,
        int tick,
        MatchSet matches,
        Span<int> columnSpawns,
        ActorId controllerId,
        ReadOnlySpan<ActorId> switcherTopLayer,
        ReadOnlySpan<ActorId> switcherBelowLayer
    )
    {
        using var blockers = TempList<BlockerCollect>.Rent();
        SwitcherControllerExtension.FillNormalBlockerCollectionList(scheduler, blockers);
        foreach (var entry in matches.MatchedPos)
        {
            if (matches.IsWaiting(entry.w))
                continue;

            var cell = entry with { w = 0 };
            var hero = matches.BoosterOf(entry.w);
            var cover = switcherTopLayer[SwitcherUtil.GetIndex(cell)];
            if (scheduler.TagOf(cover) == SwitcherTags.LockBlocker)
                Unlock(scheduler, controllerId, tick, cell, hero);
            if (cover || !scheduler.FindActorAtTick(cell, tick, out var matched))
                continue;

            tick = RemoveMatched(scheduler, controllerId, tick, matched, cell, hero);
            var color = scheduler.View<SwitcherPiece>(matched).TileColor;
            SwitcherControllerExtension.DamageBelow(scheduler, tick, cell, switcherBelowLayer);
            SwitcherControllerExtension.DamageBlockers(scheduler, tick, cell, matched, blockers, color, entry.w);
            SwitcherControllerExtension.DamageIceBlocks(scheduler, tick, cell, switcherTopLayer);
            columnSpawns[cell.x]++;
        }
    }

    /// <returns>The tick at which the rest of the match goes: after the blast, when this cell held a power-up.</returns>
    private static int RemoveMatched(
        EventScheduler scheduler,
        ActorId controller,
        int tick,
        ActorId actor,
        byte4 cell,
        byte4 hero
    )
    {
        if (!scheduler.TagOf(actor).IsBooster)
        {
            scheduler.Invoke(
                actor,
                SwitcherCmd.PieceRemoval,
                tick + 1,
                cell,
                controller,
                payload: MathUtility.Pack(hero)
            );
            return tick;
        }

        int end = SwitcherPieceExtension.TriggerPowerUp(
            scheduler,
            controller,
            tick + 1,
            cell,
            byte4.zero,
            actor,
            default,
            out _
        );
        return SwitcherPieceExtension.GetHighestTickInBoosterCascade(scheduler, controller, end);
    }

    private static void Unlock(EventScheduler scheduler, ActorId controller, int tick, byte4 cell, byte4 hero)
    {
        // The match's power-up needs this cell, so here the piece goes along with its lock.
        if (hero.x == cell.x && hero.y == cell.y && scheduler.FindActorAtTick(cell, tick, out var piece))
            scheduler.Invoke(
                piece,
                SwitcherCmd.PieceRemoval,
                tick + 1,
                cell,
                controller,
                payload: MathUtility.Pack(hero)
            );

        var top = cell.OnLayer(GridLayers.Top);
        if (scheduler.FindActorAtTick(top, tick, out var cover))
            scheduler.Invoke(cover, SwitcherCmd.SwitcherLockRemoval, tick + 1, top, controller);
    }
}
