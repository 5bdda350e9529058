/*
 * Passes a hit on any cell to the leader of its group, whose health decides for the whole block.
 * OnActivate gathers the group, charges the leader and, once the block gives way, removes the
 * cells at one tick. A block that explodes then sets off a square blast from its lowest corner.
 * The start step gives a leaderless group its leader, without which hits are ignored.
 */
namespace Pellum.Board;

/// <summary>Counts a hit on any of the four cells against their leader, and removes them together.</summary>
public static class ConnectedBlockerSystem
{
    public static SystemDefinition System { get; } =
        BoardKind.Define<ConnectedBlocker>(OnActivate, Blocker.FoldHealth, onStart: BlockerGroup.PromoteLeader);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, ConnectedBlocker cell)
    {
        if (!hit.IsOnBoard || !hit.IsHit)
            return;

        using var cells = TempList<ActorId>.Rent();
        var leader = BlockerGroup.FindLeaderBlockerIndex<ConnectedBlocker>(
            scheduler,
            SwitcherTags.ConnectedBlocker,
            cell.BlockerIndex,
            cells
        );
        if (!leader)
            return;

        var block = scheduler.View<ConnectedBlocker>(leader);
        var result = Blocker.TakeHit(scheduler, hit, leader, block.Health);
        scheduler.Cue(leader, Visuals.Blocker.Damage, hit.Tick);
        if (result == HitResult.Damaged)
            return;

        // The search keeps the leader out of this list; without it here, the leader would stay on
        // the board and Corner would miss its cell.
        cells.Add(leader);
        BlockerGroup.Remove(scheduler, cells, hit.Tick);
        if (block.Explodes)
            Explode(scheduler, leader, Corner(scheduler, cells), hit.Tick);
    }

    private static void Explode(EventScheduler scheduler, ActorId leader, byte4 corner, int tick)
    {
        int shown = tick + SwitcherTimings.EXPLODING_BLOCKER_EFFECT_DELAY;
        scheduler.Visualize(leader, Visuals.Blocker.DamageVisual, shown, endTick: 0);
        SwitcherPieceExtension.CreateBlast(scheduler, BlastTypes.SquareBlast, corner, tick + 1, leader);
    }

    /// <summary>The lowest column and the lowest row of a block.</summary>
    private static byte4 Corner(EventScheduler scheduler, List<ActorId> cells)
    {
        // Each cell can only lower these, so (3,4), (4,4), (3,5) and (4,5) give (3,4).
        var (x, y) = (BOARD_SIZE_X, BOARD_SIZE_Y);
        foreach (var actor in cells)
        {
            var cell = scheduler.CellOf(actor);
            (x, y) = (Math.Min(x, cell.x), Math.Min(y, cell.y));
        }
        return SwitcherUtil.Cell(x, y);
    }
}
