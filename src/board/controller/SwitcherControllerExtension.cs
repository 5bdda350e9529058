namespace Pellum.Board;

/// <summary>What the rest of the game may tell the controller, and ask about the move that it is resolving.</summary>
public static partial class SwitcherControllerExtension
{
    internal const byte CallPlaced = 1;
    internal const byte CallHandled = 255;

    /// <summary>Records a call on the controller and wakes it for it.</summary>
    public static void ActivateGenericSwitcherCall(
        EventScheduler scheduler,
        ActorId controller,
        int tick,
        GenericSwitcherCall call,
        byte4 position = default,
        ActorId instigator = default,
        ActorId target = default,
        byte dataZ = 0,
        byte dataW = 0
    )
    {
        int payload = MathUtility.Pack(new byte4(CallPlaced, (int)call, dataZ, dataW));
        scheduler.Activate(
            controller,
            SwitcherCmd.GenericSyncSwitcherCall,
            tick,
            position,
            instigator,
            target,
            payload
        );
    }

    /// <summary>Records that one call of a kind has been dealt with.</summary>
    public static void RemoveGenericSwitcherCall(
        EventScheduler scheduler,
        ActorId controller,
        int tick,
        GenericSwitcherCall call
    )
    {
        int payload = MathUtility.Pack(new byte4(CallHandled, (int)call));
        scheduler.Schedule(controller, SwitcherCmd.GenericSyncSwitcherCall, tick, payload: payload);
    }

    /// <summary>Opens (+1) or closes (-1) a move.</summary>
    public static void SwitcherActiveStateChange(EventScheduler scheduler, ActorId controller, int tick, int payload) =>
        scheduler.Schedule(controller, SwitcherCmd.SwitcherActive, tick, payload: payload);

    /// <summary>1 while a move is being resolved, 0 while the controller is idle.</summary>
    public static int ActiveState(EventScheduler scheduler, ActorId controller) =>
        scheduler.QueryActorTransactionSum(controller, SwitcherCmd.SwitcherActive);

    /// <summary>Whether the step at a tick is the first of a swap.</summary>
    public static bool CheckIfFirstMatch(EventScheduler scheduler, int tick, ActorId controller) =>
        scheduler.QueryActorTransactionCountUntilTick(controller, TransactionCmd.Pulse, tick) < 2
        && !scheduler.HasTransaction(controller, SwitcherCmd.TapJobSchedule);

    /// <summary>The two cells of the swap that began the run.</summary>
    public static (byte4 First, byte4 Second) SwapPositions(EventScheduler scheduler, ActorId controller)
    {
        var swaps = scheduler.History(controller, SwitcherCmd.SwapPiece);
        var first = swaps.MoveNext() ? swaps.Current.Position : byte4.zero;
        var second = swaps.MoveNext() ? swaps.Current.Position : byte4.zero;
        return (first, second);
    }

    /// <summary>The ticks that a fall of one cell takes in a column. All columns fall alike.</summary>
    public static int GetPiecesSpeed(EventScheduler scheduler, int column, ActorId controller) =>
        (uint)column < BOARD_SIZE_X
            ? SwitcherGravitySystem.QueryCurrentGravity(scheduler, controller)
            : throw new ArgumentOutOfRangeException(nameof(column));

    /// <summary>What is left of a goal after the objectives collected in this run.</summary>
    public static int EvaluateCurrentObjectiveCollection(EventScheduler scheduler, ActorId gameId, int goal) =>
        goal - scheduler.QueryActorTransactionCount(gameId, SwitcherCmd.CollectedObjective);

    /// <summary>Whether it is too late, at a tick of the playback, to make another move.</summary>
    public static bool IsAsyncDisabled(EventScheduler scheduler, int tick) =>
        scheduler.TryGetFirst(scheduler.Controller, SwitcherCmd.DisableAsyncMatching, out var first)
        && tick >= first.Tick;

    /// <summary>Whether either cell holds a power-up that no move made during playback has fired yet.</summary>
    public static bool CheckIfAnyBooster(EventScheduler scheduler, int tick, byte4 pos1, byte4 pos2)
    {
        return IsUnfired(scheduler.BoardObjectAt(pos1, tick)) || IsUnfired(scheduler.BoardObjectAt(pos2, tick));

        bool IsUnfired(ActorId actor) =>
            scheduler.TagOf(actor).IsBooster && !scheduler.HasTransaction(actor, SwitcherCmd.SwitcherAsyncBoostTrigger);
    }

    /// <summary>Whether swapping two cells at a tick makes a match among stable cells, when neither is in one already.</summary>
    public static bool CheckIfSwapWillResultInMatch(
        EventScheduler scheduler,
        int tick,
        byte4 pos1,
        byte4 pos2,
        CellSet stablePieces
    )
    {
        Span<TileColors> colors = stackalloc TileColors[CELL_COUNT];
        for (int i = 0; i < CELL_COUNT; i++)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(i);
            var tag = scheduler.TagOf(SwitcherQuery.SettledOccupant(scheduler, cell, tick));
            var cover = scheduler.TagOf(SwitcherQuery.HasBlockerAbove(scheduler, cell, tick));
            if (cover is SwitcherTags.None or SwitcherTags.LockBlocker)
                colors[i] = SwitcherPieceSystem.ReturnTileColorFromTag(tag);
        }

        ref var first = ref colors[SwitcherUtil.GetIndex(pos1)];
        ref var second = ref colors[SwitcherUtil.GetIndex(pos2)];
        if (first == second || SwitcherMatchFinder.HasMatchAround(colors, CellSet.All, pos1, pos2))
            return false;

        (first, second) = (second, first);
        return SwitcherMatchFinder.HasMatchAround(colors, stablePieces, pos1, pos2);
    }
}
