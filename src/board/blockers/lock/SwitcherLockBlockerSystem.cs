/*
 * Keeps a lock's damage as Damage transactions during a run and compares their count with the
 * recorded Health to choose between showing damage and removing the lock. Blocker.FoldHealth is
 * registered for completion.
 */
namespace Pellum.Board;

/// <summary>Takes one hit from each match of the piece beneath it, and one from a blast of any strength.</summary>
public static class SwitcherLockBlockerSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<LockBlocker>(OnActivate, Blocker.FoldHealth);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, LockBlocker cover)
    {
        if (!hit.IsOnBoard || !(hit.IsBlast || hit.Cmd == SwitcherCmd.SwitcherLockRemoval))
            return;

        scheduler.Schedule(hit.ActorId, SwitcherCmd.Damage, hit.Tick, hit.Position);
        // This hit's Damage is scheduled before the count: with Health 2, a count of 1 only shows
        // damage, while 2 removes the lock.
        if (scheduler.QueryActorTransactionCountUntilTick(hit.ActorId, SwitcherCmd.Damage, hit.Tick) < cover.Health)
        {
            SwitcherDamage.DamageVisualize(scheduler, hit.ActorId, hit.Tick, byte4.invalid, byte4.invalid);
            return;
        }

        SwitcherPieceExtension.BlastRemovePiece(scheduler, scheduler.Controller, hit.ActorId, hit.Tick, hit.Position);
        Blocker.ShowDeath(scheduler, hit.ActorId, hit.Tick, hit.Position);
    }
}
