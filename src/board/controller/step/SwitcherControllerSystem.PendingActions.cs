namespace Pellum.Board;

// What other systems ask of the controller, and the work among it that waits for the board to rest.
public static partial class SwitcherControllerSystem
{
    /// <summary>
    /// Whether a wake-up needs no step of its own, because the move that is under way will deal with it. A call that
    /// is run again for a tick already played may find a later step of the move that answered it already: a step at
    /// its tick would open the move anew after its close, and nothing would ever close it.
    /// </summary>
    private static bool SpecialEventHandling(EventScheduler scheduler, in Transaction cause, ActorId controller) =>
        cause.Cmd == SwitcherCmd.GenericSyncSwitcherCall
            ? SwitcherControllerExtension.ActiveState(scheduler, controller) == 1
                || OpenBlockerCalls(scheduler, controller) <= 0
            : cause.Cmd == SwitcherCmd.SwitcherFish && SwitcherFishActivation(scheduler, cause, controller);

    /// <summary>Runs a requested colour bomb, reserving it and its partner against the blasts that follow.</summary>
    /// <returns>The tick at which it is over.</returns>
    public static int ColorBombActivation(EventScheduler scheduler, int tick, in Transaction request, ActorId self)
    {
        scheduler.Visualize(
            request.Instigator,
            Visuals.BoosterSwitcherPiece.Activate,
            request.Tick,
            tick,
            sequence: true,
            payload: 1
        );
        scheduler.Schedule(request.Instigator, SwitcherCmd.ColorBomb, tick);
        if (request.Target)
            scheduler.Schedule(request.Target, SwitcherCmd.ColorBomb, tick);

        return SwitcherPieceExtension.ColorBombLogic(scheduler, self, tick, request.Instigator, request.Target);
    }

    /// <summary>Empties a container that has reported itself full.</summary>
    /// <returns>The tick at which it is over.</returns>
    public static int FillingBlockerActivation(EventScheduler scheduler, int tick, in Transaction request)
    {
        scheduler.Visualize(
            request.Instigator,
            Visuals.BoosterSwitcherPiece.Activate,
            request.Tick,
            tick,
            sequence: true
        );
        return SwitcherPieceExtension.FillingBlockerLogic(scheduler, tick, request.Instigator);
    }
}
