namespace Pellum.Board;

/// <summary>The standard ways in which a blocker shows a hit and leaves the board.</summary>
public static class SwitcherDamage
{
    /// <summary>Shows a hit that the blocker survives: the blow, and the effect that lingers after it.</summary>
    public static void DamageVisualize(
        EventScheduler scheduler,
        ActorId actorId,
        int tick,
        byte4 from,
        byte4 to,
        int payload = 0
    )
    {
        int faded = tick + SwitcherTimings.BlOCKER_VISUAL_DAMAGE_TIME;
        scheduler.Visualize(actorId, Visuals.Blocker.Damage, tick, tick, sequence: false, from, to, payload);
        scheduler.Visualize(actorId, Visuals.Blocker.DamageVisual, tick, faded, sequence: true, from, to, payload);
    }

    /// <summary>The one hit that such a blocker takes, and its death. It is not marked destroyed.</summary>
    public static void SingleHealthBlockerDamage(EventScheduler scheduler, ActorId actorId, int tick, byte4 position)
    {
        scheduler.Schedule(actorId, SwitcherCmd.Damage, tick, position);
        LeaveBoard(scheduler, actorId, tick, position);
        ShowDeath(scheduler, actorId, tick, position);
    }

    /// <summary>Takes a blocker off the board and marks it destroyed in its cell, showing nothing.</summary>
    public static void DeleteBlocker(EventScheduler scheduler, ActorId actorId, int tick, byte4 position)
    {
        LeaveBoard(scheduler, actorId, tick, position);
        scheduler.Schedule(actorId, SwitcherCmd.Destroyed, tick, position, instigator: actorId);
    }

    /// <summary><see cref="DeleteBlocker"/>, with the death shown.</summary>
    public static void RemoveBlocker(EventScheduler scheduler, ActorId actorId, int tick, byte4 position)
    {
        DeleteBlocker(scheduler, actorId, tick, position);
        ShowDeath(scheduler, actorId, tick, position);
    }

    /// <summary>Frees the blocker's cell, at its <see cref="RemovalPoint"/>.</summary>
    /// <param name="instigator">What frees it, when that is not the blocker itself.</param>
    public static void LeaveBoard(
        EventScheduler scheduler,
        ActorId actorId,
        int tick,
        byte4 position,
        ActorId instigator = default
    )
    {
        if (!actorId)
            throw new InvalidActorIdException();

        var removal = RemovalPoint.Of(scheduler, actorId, tick, position);
        var by = instigator ? instigator : actorId;
        scheduler.Schedule(actorId, TransactionCmd.Remove, removal.Tick, removal.Cell, instigator: by);
    }

    public static void ShowDeath(EventScheduler scheduler, ActorId actorId, int tick, byte4 position) =>
        scheduler.Cue(actorId, Visuals.CommonSwitcherPiece.Dead, tick, position);
}
