namespace Pellum.Board;

/// <summary>The standard ways in which a blocker shows a hit. <see cref="Blocker"/> has the ways off the board.</summary>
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
        Blocker.LeaveBoard(scheduler, actorId, tick, position);
        Blocker.ShowDeath(scheduler, actorId, tick, position);
    }
}
