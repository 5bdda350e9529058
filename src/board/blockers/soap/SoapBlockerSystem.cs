namespace Pellum.Board;

/// <summary>Slips away from matches, and is worn down by blasts alone.</summary>
public static class SoapBlockerSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<SoapBlocker>(OnActivate, Blocker.FoldHealth);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, SoapBlocker soap)
    {
        if (!hit.IsOnBoard)
            return;

        if (hit.Cmd == SwitcherCmd.SwitcherNormalDamage)
            new SoapPush(scheduler, hit.ActorId, hit.Tick, hit.Position).AwayFrom(hit.Transaction.Position);
        else if (hit.IsBlast)
            TakeDamage(scheduler, hit, hit.Cmd == SwitcherCmd.BlastInteraction ? soap.Health : 0);
    }

    /// <summary>A soap's health is the number of blasts that it survives: one more removes it.</summary>
    private static void TakeDamage(EventScheduler scheduler, in ActivationInfo hit, int currentHealth)
    {
        bool survives = Blocker.HealthLeft(scheduler, hit.ActorId, currentHealth) > 0;
        scheduler.Schedule(hit.ActorId, SwitcherCmd.Damage, hit.Tick, hit.Position);
        if (survives)
            scheduler.Cue(hit.ActorId, Visuals.Blocker.Damage, hit.Tick, hit.Position);
        else
            Blocker.Kill(scheduler, hit.ActorId, hit.Tick, hit.Position);
    }
}
