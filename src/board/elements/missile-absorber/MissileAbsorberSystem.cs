/*
 * The cells of an absorber act through one leader, found by their shared BlockerIndex, so
 * whichever cell is hit, it is the leader that records it. A hit instigated by the controller is a
 * fish landing and adds an Absorb command to the leader; another hit costs the leader health. When
 * the leader breaks, TakeDamage removes the group and releases the fish. OnComplete folds the
 * turn's damage and absorbed fish into the actor.
 */
namespace Pellum.Board;

/// <summary>Swallows the fish that land on it and lets them all go again when other hits have broken it.</summary>
public static class MissileAbsorberSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<MissileAbsorber>(OnActivate, OnComplete);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, MissileAbsorber cell)
    {
        if (!hit.IsOnBoard || !hit.IsHit)
            return;

        using var followers = TempList<ActorId>.Rent();
        var leader = BlockerGroup.FindLeaderBlockerIndex<MissileAbsorber>(
            scheduler,
            SwitcherTags.MissileAbsorber,
            cell.BlockerIndex,
            followers
        );

        // The controller is what lands a plain fish.
        if (scheduler.TagOf(hit.Instigator) == SwitcherTags.Controller)
            Absorb(scheduler, hit, leader);
        else if (leader)
            TakeDamage(scheduler, hit, leader, followers);
    }

    private static void OnComplete(EventScheduler scheduler, ActorId actor, ref MissileAbsorber cell)
    {
        Blocker.FoldHealth(scheduler, actor, ref cell);
        cell.MissilesAbsorbed = MissilesHeld(scheduler, actor, cell);
    }

    /// <summary>
    /// Two fish from earlier turns and one Absorb command in this turn make 3.
    /// </summary>
    private static int MissilesHeld(EventScheduler scheduler, ActorId actor, MissileAbsorber cell) =>
        cell.MissilesAbsorbed + scheduler.QueryActorTransactionCount(actor, SwitcherCmd.Absorb);

    private static void Absorb(EventScheduler scheduler, in ActivationInfo hit, ActorId leader)
    {
        scheduler.Schedule(leader, SwitcherCmd.Absorb, hit.Tick, hit.Position);
        scheduler.Cue(leader, Visuals.Blocker.Absorb, hit.Tick);
    }

    private static void TakeDamage(EventScheduler scheduler, in ActivationInfo hit, ActorId leader, List<ActorId> cells)
    {
        var absorber = scheduler.View<MissileAbsorber>(leader);
        if (Blocker.TakeHit(scheduler, hit, leader, absorber.Health) == HitResult.Damaged)
        {
            scheduler.Cue(leader, Visuals.Blocker.Damage, hit.Tick);
            return;
        }

        // The list has only the followers so far; the leader has to go with them.
        cells.Add(leader);
        BlockerGroup.Remove(scheduler, cells, hit.Tick);
        // Counts fish swallowed earlier in this same turn too, which the stored number does not
        // yet include.
        int fish = MissilesHeld(scheduler, leader, absorber);
        SwitcherPieceExtension.CreateFishes(scheduler, scheduler.Controller, hit.Tick, hit.Position, fish);
    }
}
