/*
 * Gives the controller fixed answers where it turns to the power-ups. The methods that return a
 * tick work it out from the tick passed in and record nothing on the scheduler, so the caller
 * simply goes on from the result. SpecialEventHandling alone consults the scheduler, reading the
 * controller's active state to decide whether a step follows.
 */
namespace Pellum.Board;

// Where the controller hands over to the power-ups. Until they bring their own, nothing fires and no time passes.
public static partial class SwitcherPieceExtension
{
    /// <summary>
    /// PlayAsyncMove gets its end tick from here through HandleAsyncMatchBooster: a move at tick 40
    /// arrives as 41 and returns as 41, when the controller may be woken again.
    /// </summary>
    public static int TriggerPowerUp(
        EventScheduler scheduler,
        ActorId controllerId,
        int tick,
        byte4 posA,
        byte4 posB,
        ActorId pieceAId,
        ActorId pieceBId,
        out BlastTypes blastType,
        List<byte4>? matchedPos = null
    )
    {
        blastType = BlastTypes.None;
        return tick;
    }

    public static int GetHighestTickInBoosterCascade(EventScheduler scheduler, ActorId controllerId, int currentTick) =>
        currentTick;
}

public static partial class SwitcherControllerSystem
{
    /// <summary>Whether the activation is dealt with and no step follows.</summary>
    private static bool SpecialEventHandling(EventScheduler scheduler, in Transaction cause, ActorId controller) =>
        cause.Cmd == SwitcherCmd.GenericSyncSwitcherCall
        && SwitcherControllerExtension.ActiveState(scheduler, controller) == 1;

    private static int SwitcherFishBehaviour(
        EventScheduler scheduler,
        int tick,
        ActorId controller,
        CellSet stablePieces,
        out bool needNewStable
    )
    {
        needNewStable = false;
        return tick;
    }

    private static int ColorBombActivation(
        EventScheduler scheduler,
        int tick,
        in Transaction request,
        ActorId controller
    ) => tick + 1;

    private static int FillingBlockerActivation(
        EventScheduler scheduler,
        int tick,
        in Transaction request,
        ActorId controller
    ) => tick + 1;
}
