namespace Pellum.Board;

/// <summary>Wears down like any blocker. It is the fish that know to fly to it.</summary>
public static class MissileMagnetSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<MissileMagnet>(OnActivate, Blocker.FoldHealth);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, MissileMagnet magnet)
    {
        if (hit.IsOnBoard && hit.IsHit)
            Blocker.WearDown(scheduler, hit, magnet.Health);
    }
}
