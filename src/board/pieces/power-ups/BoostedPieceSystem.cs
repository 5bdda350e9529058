namespace Pellum.Board;

/// <summary>Runs the four power-ups.</summary>
public static class BoostedPieceSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<BoostedPiece>(OnActivate);

    public static ActorId CreateRuntimeActor(
        EventScheduler scheduler,
        int tick,
        byte4 position,
        SwitcherTags tag,
        TileColors color,
        int orientation
    )
    {
        var record = BoardActor.New(tag, position, movable: true, switchable: true);
        var powerUp = new BoostedPiece(record) { Color = color, Orientation = orientation };
        return BoardActor.Place(scheduler, powerUp.Actor, tick, position);
    }

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo activation, BoostedPiece powerUp)
    {
        if (!activation.IsOnBoard || activation.Cmd != TransactionCmd.Pulse)
            return;

        if (!SwitcherMovement.ShouldHoldPiece(scheduler, activation.ActorId, activation.Tick))
            SwitcherMovement.Fall(scheduler, activation, activation.Position);
    }
}
