namespace Pellum.Board;

/// <summary>
/// When and where an actor leaves the board. Falls are recorded ahead of time, so an actor can die while it is still
/// due in another cell; leaving any sooner or anywhere else would let that arrival put it back on the board.
/// </summary>
public readonly record struct RemovalPoint(int Tick, byte4 Cell)
{
    /// <summary>The removal point of an actor that dies at a tick. The position serves only one that never entered a cell.</summary>
    public static RemovalPoint Of(EventScheduler scheduler, ActorId actor, int tick, byte4 position) =>
        scheduler.TryGetLast(actor, TransactionCmd.Insert, out var arrival)
            ? new RemovalPoint(arrival.Tick > tick ? arrival.Tick + 1 : tick, arrival.Position)
            : new RemovalPoint(tick, position);
}
