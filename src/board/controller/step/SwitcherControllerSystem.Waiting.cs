namespace Pellum.Board;

public static partial class SwitcherControllerSystem
{
    /// <summary>
    /// Finds the oldest request of a command that still waits. A request has the payload +1, and is answered by a -1
    /// with the same instigator.
    /// </summary>
    public static bool FetchActivateDeferredActionTransaction(
        EventScheduler scheduler,
        ActorId controller,
        TransactionCmd lookFor,
        out Transaction request
    )
    {
        using var answered = TempList<ActorId>.Rent();
        foreach (var entry in scheduler.History(controller, lookFor))
        {
            if (entry.Payload == -1)
                answered.Add(entry.Instigator);
        }

        foreach (var entry in scheduler.History(controller, lookFor))
        {
            if (entry.Payload > 0 && !answered.Remove(entry.Instigator))
            {
                request = entry;
                return true;
            }
        }
        request = default;
        return false;
    }

    /// <summary>Whether a colour bomb or a filling blocker has the stage to itself at a tick.</summary>
    private static bool IsActionPlaying(EventScheduler scheduler, ActorId controller, int tick) =>
        scheduler.TryGetLast(controller, SwitcherCmd.ColorBombDone, out var done) && tick < done.Tick;

    private static bool HasWaitingAction(EventScheduler scheduler, ActorId controller) =>
        scheduler.QueryActorTransactionSum(controller, SwitcherCmd.ColorBomb) > 0
        || scheduler.QueryActorTransactionSum(controller, SwitcherCmd.FillingBlockerActivation) > 0;

    /// <summary>Runs the oldest waiting colour bomb or, with none left, the oldest full filling blocker.</summary>
    private static void RunWaitingAction(EventScheduler scheduler, ActorId controller, int tick)
    {
        int end;
        if (TakeRequest(scheduler, controller, SwitcherCmd.ColorBomb, tick, out var request))
        {
            end = ColorBombActivation(scheduler, tick, request, controller);
            scheduler.Schedule(controller, SwitcherCmd.DisableAsyncMatching, request.Tick);
        }
        else if (TakeRequest(scheduler, controller, SwitcherCmd.FillingBlockerActivation, tick, out request))
        {
            scheduler.Schedule(controller, SwitcherCmd.DisableAsyncMatching, tick + 1);
            end = FillingBlockerActivation(scheduler, tick, request);
        }
        else
            return;

        scheduler.Schedule(controller, SwitcherCmd.ColorBombDone, end - 1);
        scheduler.Activate(controller, TransactionCmd.Pulse, end);
    }

    private static bool TakeRequest(
        EventScheduler scheduler,
        ActorId controller,
        TransactionCmd cmd,
        int tick,
        out Transaction request
    )
    {
        if (!FetchActivateDeferredActionTransaction(scheduler, controller, cmd, out request))
            return false;

        scheduler.Schedule(controller, cmd, tick + 1, instigator: request.Instigator, payload: -1);
        return true;
    }
}
