namespace Pellum.Board;

/// <summary>
/// The five ways in which a run can begin, as jobs that record its opening and wake the controller, and the questions
/// to ask of a run that has drained.
/// </summary>
public static class GameSharedSwitcherVasklo
{
    public const int START_MOVE_PIECE_TICK = 0;
    public const int ACTIVATION_START_TICK = 2;

    /// <summary>The ticks from the first power-up of the last blast to the controller's first step.</summary>
    private const int LastBlastLead = 50;

    /// <summary>Whether the move counts, as opposed to having been taken back.</summary>
    public static bool CheckIfMatchWasValid(EventScheduler scheduler) =>
        !scheduler.HasTransaction(scheduler.Controller, SwitcherCmd.PiecesSwapBack);

    /// <summary>The last tick at which anything is shown; -1 when nothing is.</summary>
    public static int GetLastTick(EventScheduler scheduler)
    {
        int last = -1;
        foreach (var visual in scheduler.GetVisualSpecs())
            last = Math.Max(last, Math.Max(visual.StartTick, visual.EndTick));
        return last;
    }

    /// <summary>Folds every actor's history into its record, once the turn has been played back.</summary>
    public static void DefaultFinalizerRun(EventScheduler scheduler) =>
        new Velmora.FinalizerJob(scheduler, [false]).Execute();

    private static void WakeController(EventScheduler scheduler, int tick) =>
        scheduler.Activate(scheduler.Controller, TransactionCmd.Pulse, tick);

    /// <summary>Lets a board settle with no move behind it.</summary>
    public readonly record struct InitialJob(EventScheduler Scheduler) : IMoveJob
    {
        public void Execute()
        {
            Scheduler.Schedule(Scheduler.Controller, SwitcherCmd.EmptySwitcherStart, ACTIVATION_START_TICK);
            WakeController(Scheduler, ACTIVATION_START_TICK);
        }
    }

    /// <summary>Swaps what stands in two cells.</summary>
    public readonly record struct MoveJob(EventScheduler Scheduler, byte4 PosA, byte4 PosB) : IMoveJob
    {
        public void Execute()
        {
            var actorA = Scheduler.Occupant(PosA, START_MOVE_PIECE_TICK);
            var actorB = Scheduler.Occupant(PosB, START_MOVE_PIECE_TICK);
            SwitcherExtensions.MovePiece(Scheduler, actorA, PosB, PosA, START_MOVE_PIECE_TICK);
            SwitcherExtensions.MovePiece(Scheduler, actorB, PosA, PosB, START_MOVE_PIECE_TICK);
            WakeController(Scheduler, ACTIVATION_START_TICK);
        }
    }

    /// <summary>Moves the piece at <paramref name="PosA"/> into the empty cell at <paramref name="PosB"/>.</summary>
    public readonly record struct MoveVoidJob(EventScheduler Scheduler, byte4 PosA, byte4 PosB) : IMoveJob
    {
        public void Execute()
        {
            var piece = Scheduler.Occupant(PosA, START_MOVE_PIECE_TICK);
            SwitcherExtensions.MovePiece(Scheduler, piece, PosB, PosA, START_MOVE_PIECE_TICK);
            Scheduler.Schedule(Scheduler.Controller, SwitcherCmd.SwapPiece, START_MOVE_PIECE_TICK + 1, PosB);
            WakeController(Scheduler, ACTIVATION_START_TICK);
        }
    }

    /// <summary>Fires a tapped power-up. A tap on anything else records nothing.</summary>
    public readonly record struct TapJob(EventScheduler Scheduler, byte4 PosA, bool BoostedA) : IMoveJob
    {
        public void Execute()
        {
            var tapped = Scheduler.Occupant(PosA, START_MOVE_PIECE_TICK);
            if (!BoostedA || !tapped)
                return;

            var controller = Scheduler.Controller;
            Scheduler.Schedule(controller, SwitcherCmd.TapJobSchedule, ACTIVATION_START_TICK);
            SwitcherControllerSystem.ControllerActivationCounter(Scheduler, controller);
            int end = SwitcherPieceExtension.TriggerPowerUp(
                Scheduler,
                controller,
                START_MOVE_PIECE_TICK,
                PosA,
                byte4.zero,
                tapped,
                default,
                out _
            );
            end = SwitcherPieceExtension.GetHighestTickInBoosterCascade(Scheduler, controller, end);

            // A fish wakes the controller itself, when it is ready to strike.
            if (Scheduler.TagOf(tapped) != SwitcherTags.FishPiece)
                WakeController(Scheduler, end + ACTIVATION_START_TICK);
        }
    }

    /// <summary>Sets off every power-up on the board, a tick apart, to end a won level.</summary>
    public readonly record struct LastBlastJob(EventScheduler Scheduler) : IMoveJob
    {
        public void Execute()
        {
            Scheduler.Schedule(Scheduler.Controller, SwitcherCmd.TapJobSchedule, ACTIVATION_START_TICK);
            Scheduler.Schedule(Scheduler.Controller, SwitcherCmd.LastBlackActivated, ACTIVATION_START_TICK);
            int tick = ACTIVATION_START_TICK;
            foreach (var powerUp in Scheduler.ActorsOf(SwitcherGroups.BOOSTERS))
                Scheduler.Activate(powerUp, SwitcherCmd.BlastInteraction, tick++, target: powerUp);
            WakeController(Scheduler, ACTIVATION_START_TICK + LastBlastLead);
        }
    }
}
