namespace Pellum.Board;

/// <summary>Lights at one hit and breaks at the next, but goes dark again after a whole move without one.</summary>
public static class LightBulbSystem
{
    private const int Dark = 0;
    private const int Lit = 1;

    public static SystemDefinition System { get; } = BoardKind.Define<LightBulb>(OnActivate, OnComplete);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, LightBulb bulb)
    {
        if (hit.Cmd == SwitcherCmd.EndPhase && bulb.IsActive && !WasLitThisRun(scheduler, hit.ActorId))
            scheduler.Cue(hit.ActorId, Visuals.BoosterSwitcherPiece.Activate, hit.Tick, payload: Dark);
        if (!hit.IsOnBoard || !hit.IsHit)
            return;

        if (hit.Cmd == SwitcherCmd.DestroyBlastInteraction || bulb.IsActive || WasLitThisRun(scheduler, hit.ActorId))
            DestroyBlocker(scheduler, hit);
        else
            Light(scheduler, hit);
    }

    /// <summary>A swap that is taken back has no end phase. It costs no move, so it must not cost the light either.</summary>
    private static void OnComplete(EventScheduler scheduler, ActorId actor, ref LightBulb bulb) =>
        bulb.IsActive =
            WasLitThisRun(scheduler, actor)
            || (bulb.IsActive && !scheduler.HasTransaction(actor, SwitcherCmd.EndPhase));

    private static bool WasLitThisRun(EventScheduler scheduler, ActorId bulb) =>
        scheduler.HasTransaction(bulb, SwitcherCmd.Damage);

    private static void Light(EventScheduler scheduler, in ActivationInfo hit)
    {
        scheduler.Cue(hit.ActorId, Visuals.BoosterSwitcherPiece.Activate, hit.Tick, payload: Lit);
        scheduler.Schedule(hit.ActorId, SwitcherCmd.Damage, hit.Tick);
    }

    private static void DestroyBlocker(EventScheduler scheduler, in ActivationInfo hit)
    {
        Blocker.BreakInCell(scheduler, hit.ActorId, hit.Tick, hit.Position);
        Blocker.ShowDeath(scheduler, hit.ActorId, hit.Tick);
    }
}
