/*
 * Bombs are armed one at a time and destroyed as a set. A first hit schedules a Damage command on
 * the bomb, which serves as the record for the rest of the turn; OnComplete then folds it into
 * Activated, so later turns still know. TakeDamage checks the whole set after each arming and
 * calls Destroy on the bombs only when none is left unarmed.
 */
namespace Pellum.Board;

/// <summary>Arms each bomb at its first hit. Arming the last one sets them all off, one after another.</summary>
public static class ConnectedBombSystem
{
    private const int TicksBetweenBombs = 2;

    public static SystemDefinition System { get; } = BoardKind.Define<ConnectedBomb>(OnActivate, OnComplete);

    /// <summary>Whether a bomb is armed, from an earlier turn or by a hit in this one.</summary>
    public static bool CheckIfActive(EventScheduler scheduler, ActorId bomb) =>
        scheduler.View<ConnectedBomb>(bomb).Activated || scheduler.HasTransaction(bomb, SwitcherCmd.Damage);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, ConnectedBomb bomb)
    {
        if (hit.IsOnBoard && hit.IsHit && !CheckIfActive(scheduler, hit.ActorId))
            TakeDamage(scheduler, hit.Tick, hit.ActorId);
    }

    private static void OnComplete(EventScheduler scheduler, ActorId actor, ref ConnectedBomb bomb) =>
        bomb.Activated = CheckIfActive(scheduler, actor);

    private static void TakeDamage(EventScheduler scheduler, int tick, ActorId actorId)
    {
        scheduler.Visualize(actorId, Visuals.BoosterSwitcherPiece.Activate, tick, endTick: 0);
        // Must come before the loop: CheckIfActive finds this bomb armed only through this
        // command, and would otherwise end the loop at it.
        scheduler.Schedule(actorId, SwitcherCmd.Damage, tick);

        using var bombs = TempList<ActorId>.Rent();
        foreach (var bomb in scheduler.ActorsOf(SwitcherTags.ConnectedBomb))
        {
            if (!CheckIfActive(scheduler, bomb))
                return;
            bombs.Add(bomb);
        }

        // With three bombs and a last hit at tick 10, they go off at ticks 10, 12 and 14.
        for (int i = 0; i < bombs.Count; i++)
            Destroy(scheduler, bombs[i], tick + TicksBetweenBombs * i);
    }

    private static void Destroy(EventScheduler scheduler, ActorId bomb, int tick)
    {
        var cell = scheduler.CellOf(bomb);
        Blocker.BreakInCell(scheduler, bomb, tick, cell);
        SwitcherPieceExtension.CreateSquareBlast(
            scheduler,
            tick,
            cell,
            BlastSize.SingleSmall,
            bomb,
            blastSelfPos: false,
            cells: default
        );
        Blocker.ShowDeath(scheduler, bomb, tick);
    }
}
