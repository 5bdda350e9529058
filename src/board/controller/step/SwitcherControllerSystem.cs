namespace Pellum.Board;

/// <summary>
/// Resolves a move, one cascade step per activation. A step looks at the board and then either clears matches, lets
/// things fall, runs an action that was waiting for rest, or closes the move; all but the last wake the controller
/// again. It remembers nothing between steps: the controller's history says how far the move has come.
/// </summary>
/// <remarks>No step opens an activation scope. Undoing one would not take back its random draws.</remarks>
public static partial class SwitcherControllerSystem
{
    /// <summary>How long after a step the objects that it spawns set out. A board is at rest only if it still is by then.</summary>
    private const int LookAhead =
        SwitcherTimings.WAIT_TO_START_PIECE_DELAY + SwitcherTimings.TIME_BETWEEN_SPAWNED_PIECES;

    public static SystemDefinition System { get; } = new(OnActivate) { OnStart = OnStart };

    /// <summary>Marks the move as one that did something, so that it is not taken back.</summary>
    public static void ControllerActivationCounter(EventScheduler scheduler, ActorId controller) =>
        scheduler[controller] = (scheduler.View<SwitcherController>(controller) with { ActivationCount = 1 }).Actor;

    /// <summary>Asks for the next step, one fall after a tick.</summary>
    public static void SwitcherReactivation(EventScheduler scheduler, ActorId controller, int tick) =>
        scheduler.Activate(
            controller,
            TransactionCmd.Pulse,
            tick + SwitcherGravitySystem.QueryCurrentGravity(scheduler, controller)
        );

    /// <summary>Whether the run only settles the board, with no move behind it.</summary>
    public static bool CheckEmptySwitcherStart(EventScheduler scheduler, ActorId controller) =>
        scheduler.HasTransaction(controller, SwitcherCmd.EmptySwitcherStart);

    private static void OnStart(EventScheduler scheduler, int tag)
    {
        if (SwitcherControllerActor.Instance is not { } settings)
            return;

        var controller = new SwitcherController(new Actor((int)SwitcherTags.Controller));
        settings.InitializeActor(ref controller);
        scheduler.AddActor(controller.Actor);
        for (int column = 0; column < BOARD_SIZE_X; column++)
        {
            var gravity = SwitcherGravitySystem.CreateRuntimeActor(scheduler);
            scheduler.Schedule(gravity, TransactionCmd.Insert, 0, new byte4(column, 0, 0, (int)GridType.Gravity));
        }
    }

    private static void OnActivate(
        EventScheduler scheduler,
        ref Actor record,
        in Activation activation,
        ref ActivationResult result
    )
    {
        var controller = activation.ActorId;
        var cause = scheduler.GetTransaction(activation.TransactionId);
        if (
            SpecialEventHandling(scheduler, cause, controller)
            || IsActionPlaying(scheduler, controller, activation.Tick)
        )
            return;
        if (
            cause.Cmd == SwitcherCmd.SwitcherAsyncMatch
            && PlayAsyncMove(scheduler, controller, cause.Position, activation.Tick)
        )
            return;

        Step(scheduler, controller, activation.Tick);
    }

    private static void Step(EventScheduler scheduler, ActorId controller, int wakeTick)
    {
        bool firstMatch = SwitcherControllerExtension.CheckIfFirstMatch(scheduler, wakeTick, controller);
        var board = InitialBoardQuery(scheduler, wakeTick, firstMatch);
        SwitcherCorrectToCurrentState(scheduler, controller, wakeTick);
        int tick = SpecialFunctionActions(scheduler, controller, wakeTick, ref board);
        scheduler.ClearDeferred();

        if (!firstMatch)
            SwitcherExtensions.TriggerAnyCookiesAtTheTop(scheduler, tick);
        else if (CheckEmptySwitcherStart(scheduler, controller))
            board.Read(scheduler, tick);
        else
        {
            FirstStep(scheduler, controller, wakeTick, tick, ref board);
            return;
        }

        if (TryMatch(scheduler, controller, tick, ref board))
            return;

        if (!board.IsAtRest)
        {
            if (KeepFalling(scheduler, controller, tick))
                return;

            // The gaps that are left can never be filled, so nothing may go on waiting for them.
            board.Stable = CellSet.All;
            if (TryMatch(scheduler, controller, tick, ref board))
                return;
        }

        if (HasWaitingAction(scheduler, controller))
            RunWaitingAction(scheduler, controller, tick);
        else
            SwitcherDone(scheduler, controller, wakeTick, tick);
    }

    /// <summary>The picture that a step starts from. Straight after a swap, every cell counts as at rest.</summary>
    private static BoardPicture InitialBoardQuery(EventScheduler scheduler, int tick, bool firstMatch)
    {
        var board = new BoardPicture();
        board.Read(scheduler, tick);
        if (firstMatch)
            board.Stable = CellSet.All;
        else if (board.IsAtRest && scheduler.LastGridTick > tick)
            board.Read(scheduler, tick + LookAhead);
        return board;
    }

    private static void SwitcherCorrectToCurrentState(EventScheduler scheduler, ActorId controller, int tick)
    {
        if (SwitcherControllerExtension.ActiveState(scheduler, controller) == 0)
            SwitcherControllerExtension.SwitcherActiveStateChange(scheduler, controller, tick, 1);
    }

    /// <summary>Lets the fish in flight strike and answers the calls of other systems.</summary>
    /// <returns>The tick at which the step goes on, which is later when the fish need time.</returns>
    private static int SpecialFunctionActions(
        EventScheduler scheduler,
        ActorId controller,
        int tick,
        ref BoardPicture board
    )
    {
        tick = SwitcherFishBehaviour(scheduler, tick, controller, out bool needNewStable);
        if (needNewStable)
            board.Read(scheduler, tick);
        GenericSwitcherSyncHandle(scheduler, controller, tick);
        return tick;
    }

    /// <summary>Marks every open call about a removed blocker as handled: this step is the answer to all of them.</summary>
    private static void GenericSwitcherSyncHandle(EventScheduler scheduler, ActorId controller, int tick)
    {
        for (int open = OpenBlockerCalls(scheduler, controller); open > 0; open--)
            SwitcherControllerExtension.RemoveGenericSwitcherCall(
                scheduler,
                controller,
                tick,
                GenericSwitcherCall.BlockerRemoved
            );
    }

    /// <summary>The calls about a removed blocker that no step has answered yet, the future included.</summary>
    private static int OpenBlockerCalls(EventScheduler scheduler, ActorId controller)
    {
        int open = 0;
        foreach (var call in scheduler.History(controller, SwitcherCmd.GenericSyncSwitcherCall))
        {
            var word = MathUtility.Unpack(call.Payload);
            if (word.y == (byte)GenericSwitcherCall.BlockerRemoved)
                open += word.x == SwitcherControllerExtension.CallPlaced ? 1 : -1;
        }
        return open;
    }
}
