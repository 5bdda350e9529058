namespace Pellum.Board;

/// <summary>Wears down like any blocker and then, once, destroys everything between itself and the edge of the board.</summary>
public static class DirectionBlastSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<DirectionBlast>(OnActivate, Blocker.FoldHealth);

    /// <summary>The step that a <see cref="DirectionBlast.Direction"/> stands for.</summary>
    public static byte4 GetDirection(int currentDirection) =>
        currentDirection switch
        {
            1 => byte4.right,
            2 => byte4.up,
            3 => byte4.left,
            4 => byte4.down,
            _ => byte4.zero,
        };

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, DirectionBlast blast)
    {
        if (!hit.IsOnBoard || !hit.IsHit)
            return;

        if (Blocker.Wear(scheduler, hit, blast.Health) == HitResult.Broken)
            Fire(scheduler, hit.ActorId, hit.Tick, hit.Position, GetDirection(blast.Direction));
    }

    private static void Fire(EventScheduler scheduler, ActorId actor, int tick, byte4 cell, byte4 direction)
    {
        Blocker.Break(scheduler, actor, tick, cell);
        var end = SwitcherPieceExtension.CreateDirectionBlast(scheduler, tick, cell, direction);
        scheduler.Visualize(actor, Visuals.CommonSwitcherPiece.Dead, tick, tick, sequence: false, cell, end);
    }
}
