namespace Pellum.Board;

/// <summary>How a blocker came through a hit.</summary>
public enum HitResult
{
    Damaged,
    Broken,
}

/// <summary>
/// The rules of health that blockers share. A record never changes during a run: each hit is a
/// <see cref="SwitcherCmd.Damage"/> transaction, and their count is taken off the stored health when the run ends.
/// </summary>
public static class Blocker
{
    public static int HitsTaken(EventScheduler scheduler, ActorId actor) =>
        scheduler.QueryActorTransactionCount(actor, SwitcherCmd.Damage);

    public static int HealthLeft(EventScheduler scheduler, ActorId actor, int health) =>
        health - HitsTaken(scheduler, actor);

    /// <summary>Records one hit on the activated blocker or, for a destroying blast, as many as it has left.</summary>
    public static HitResult TakeHit(EventScheduler scheduler, in ActivationInfo hit, int health) =>
        TakeHit(scheduler, hit, hit.ActorId, health);

    /// <summary>Records a hit against another actor: the one that holds the health of the activated cell's group.</summary>
    public static HitResult TakeHit(EventScheduler scheduler, in ActivationInfo hit, ActorId bearer, int health)
    {
        int left = HealthLeft(scheduler, bearer, health);
        int hits = hit.Cmd == SwitcherCmd.DestroyBlastInteraction ? left : 1;
        for (int i = 0; i < hits; i++)
            scheduler.Schedule(bearer, SwitcherCmd.Damage, hit.Tick, hit.Position);
        return left > hits ? HitResult.Damaged : HitResult.Broken;
    }

    /// <summary>The usual answer to a hit: take it, then show the damage, or leave the board and show the death.</summary>
    public static HitResult WearDown(EventScheduler scheduler, in ActivationInfo hit, int health)
    {
        var result = Wear(scheduler, hit, health);
        if (result == HitResult.Broken)
            Kill(scheduler, hit.ActorId, hit.Tick, hit.Position);
        return result;
    }

    /// <summary>Takes a hit and shows the damage if the blocker survives it. What breaking does is the caller's.</summary>
    public static HitResult Wear(EventScheduler scheduler, in ActivationInfo hit, int health)
    {
        var result = TakeHit(scheduler, hit, health);
        if (result == HitResult.Damaged)
            SwitcherDamage.DamageVisualize(scheduler, hit.ActorId, hit.Tick, byte4.invalid, byte4.invalid);
        return result;
    }

    // The ways off the board differ in the Destroyed record that they leave. Break's says no more than that the blocker
    // is gone; BreakInCell's also names its cell, and the blocker itself as what destroyed it.

    /// <summary><see cref="Break"/>, with the death shown in the cell.</summary>
    public static void Kill(EventScheduler scheduler, ActorId actor, int tick, byte4 position)
    {
        Break(scheduler, actor, tick, position);
        ShowDeath(scheduler, actor, tick, position);
    }

    /// <summary>Takes a blocker off the board and marks it destroyed, showing nothing.</summary>
    /// <param name="instigator">What takes it off, when that is not the blocker itself.</param>
    public static void Break(
        EventScheduler scheduler,
        ActorId actor,
        int tick,
        byte4 position,
        ActorId instigator = default
    )
    {
        LeaveBoard(scheduler, actor, tick, position, instigator);
        scheduler.Schedule(actor, SwitcherCmd.Destroyed, tick);
    }

    /// <summary><see cref="BreakInCell"/>, with the death shown in the cell.</summary>
    public static void KillInCell(EventScheduler scheduler, ActorId actor, int tick, byte4 position)
    {
        BreakInCell(scheduler, actor, tick, position);
        ShowDeath(scheduler, actor, tick, position);
    }

    /// <summary>Takes a blocker off the board and marks it destroyed in its cell, by itself, showing nothing.</summary>
    /// <param name="destroyedFirst">Records the mark before the leave, as a container that has been emptied does.</param>
    public static void BreakInCell(
        EventScheduler scheduler,
        ActorId actor,
        int tick,
        byte4 position,
        bool destroyedFirst = false
    )
    {
        if (destroyedFirst)
            scheduler.Schedule(actor, SwitcherCmd.Destroyed, tick, position, instigator: actor);
        LeaveBoard(scheduler, actor, tick, position);
        if (!destroyedFirst)
            scheduler.Schedule(actor, SwitcherCmd.Destroyed, tick, position, instigator: actor);
    }

    /// <summary>Frees the blocker's cell, at its <see cref="RemovalPoint"/>.</summary>
    /// <param name="instigator">What frees it, when that is not the blocker itself.</param>
    public static void LeaveBoard(
        EventScheduler scheduler,
        ActorId actor,
        int tick,
        byte4 position,
        ActorId instigator = default
    )
    {
        if (!actor)
            throw new InvalidActorIdException();

        var removal = RemovalPoint.Of(scheduler, actor, tick, position);
        var by = instigator ? instigator : actor;
        scheduler.Schedule(actor, TransactionCmd.Remove, removal.Tick, removal.Cell, instigator: by);
    }

    /// <summary>Shows a blocker dying; a view that is told no cell dies where it stands.</summary>
    public static void ShowDeath(EventScheduler scheduler, ActorId actor, int tick, byte4 position = default) =>
        scheduler.Cue(actor, Visuals.CommonSwitcherPiece.Dead, tick, position);

    /// <summary>The completion step of a kind with health, for <see cref="BoardKind.Define"/>.</summary>
    public static void FoldHealth<TView>(EventScheduler scheduler, ActorId actor, ref TView view)
        where TView : struct, IBreakable => view.Health = HealthLeft(scheduler, actor, view.Health);
}
