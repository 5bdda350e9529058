namespace Pellum.Board;

/// <summary>Freezes the piece beneath it until it has taken its last hit. A movable ice rides along with its piece.</summary>
public static class SwitcherIceBlockerSystem
{
    public static SystemDefinition System { get; } =
        BoardKind.Define<IceBlocker>(OnActivate, Blocker.FoldHealth, onStart: Freeze);

    private static void Freeze(EventScheduler scheduler, ActorId actor, ref IceBlocker ice)
    {
        var covered = scheduler.Occupant(ice.GetPosition().OnLayer(GridLayers.Normal), tick: 0);
        if (covered)
            scheduler.Cue(covered, Visuals.SwitcherPiece.Frozen, tick: 0);
    }

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, IceBlocker ice)
    {
        if (!hit.IsOnBoard)
            return;

        if (hit.Cmd == SwitcherCmd.Move)
            Ride(scheduler, hit);
        else if (hit.IsCoverHit && Blocker.WearDown(scheduler, hit, ice.Health) == HitResult.Broken)
            Shatter(scheduler, hit, ice);
    }

    private static void Ride(EventScheduler scheduler, in ActivationInfo move)
    {
        if (SwitcherMovement.ShouldHoldPiece(scheduler, move.ActorId, move.Tick))
            return;

        var destination = move.Transaction.Position + byte4.forward;
        SwitcherMovement.NormalMovement(scheduler, move, endTick: move.Payload, move.Position, destination);
    }

    private static void Shatter(EventScheduler scheduler, in ActivationInfo hit, IceBlocker ice)
    {
        // An ice that breaks in mid-fall is only with its piece in this cell once both have landed.
        scheduler.TryGetLast(hit.ActorId, TransactionCmd.Insert, out var arrival);
        var cell = hit.Position.OnLayer(GridLayers.Normal);
        var covered = scheduler.Occupant(cell, Math.Max(hit.Tick, arrival.Tick));
        if (covered)
            scheduler.Visualize(covered, Visuals.SwitcherPiece.NotFrozen, hit.Tick, endTick: 0);

        if (ice.Explodes)
            SwitcherPieceExtension.CreateFishTriggerBlast(scheduler, cell, hit.Tick, hit.ActorId, cells: default);
    }
}
