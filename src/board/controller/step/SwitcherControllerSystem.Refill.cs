namespace Pellum.Board;

public static partial class SwitcherControllerSystem
{
    /// <summary>Refills a board that has gaps and asks for the next step.</summary>
    /// <returns>False when nothing fell and nothing ever will, as under a blocker that rests on a void.</returns>
    private static bool KeepFalling(EventScheduler scheduler, ActorId controller, int tick)
    {
        // A matching step has seen to this tick already, and has asked for the next step itself.
        if (
            scheduler.TryGetLast(controller, SwitcherCmd.SwitcherMatchedTimeLimiter, out var match)
            && match.Tick >= tick
        )
            return true;

        ActivatePiecesAndSpawners(scheduler, controller, tick);
        if (!IsAnythingAhead(scheduler, controller, tick))
            return false;

        SwitcherReactivation(scheduler, controller, tick);
        SwitcherGravitySystem.AddGravity(scheduler, controller, tick);
        return true;
    }

    /// <summary>Pieces go first, so that the spawners see which of their cells are about to be left.</summary>
    private static void ActivatePiecesAndSpawners(EventScheduler scheduler, ActorId controller, int tick)
    {
        SwitcherFieldExtension.ActivateAllPieces(
            scheduler,
            tick + SwitcherTimings.WAIT_TO_START_PIECE_DELAY,
            controller
        );
        SwitcherSpawningExtension.StartSpawner(scheduler, controller, tick + LookAhead);
    }

    /// <summary>Whether a move, a hold or an activation is still to come that could change the board.</summary>
    private static bool IsAnythingAhead(EventScheduler scheduler, ActorId controller, int tick)
    {
        if (scheduler.LastGridTick > tick)
            return true;

        foreach (var queued in scheduler.QueuedActivations)
        {
            var cmd = scheduler.GetTransaction(queued.TransactionId).Cmd;
            if (queued.ActorId != controller || (cmd != TransactionCmd.Pulse && cmd != SwitcherCmd.SwitcherAsyncMatch))
                return true;
        }

        for (int i = 0; i < scheduler.TotalActorCount; i++)
        {
            if (SwitcherMovement.ShouldHoldPiece(scheduler, new ActorId(i), tick))
                return true;
        }
        return false;
    }
}
