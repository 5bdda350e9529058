namespace Pellum.Board;

/// <summary>Falls with the pieces until one blast, or one match of its colour, removes it whatever its health.</summary>
public static class ColorBlockerSystem
{
    public const int MAX_HEALTH = 3;

    public static SystemDefinition System { get; } = BoardKind.Define<ColorBlocker>(OnActivate, Blocker.FoldHealth);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, ColorBlocker blocker)
    {
        if (!hit.IsOnBoard)
            return;

        if (hit.IsHitOn(blocker.Color))
            SwitcherDamage.SingleHealthBlockerDamage(scheduler, hit.ActorId, hit.Tick, hit.Position);
        else if (hit.Cmd == TransactionCmd.Pulse)
            SwitcherMovement.Tumble(scheduler, hit);
    }
}
