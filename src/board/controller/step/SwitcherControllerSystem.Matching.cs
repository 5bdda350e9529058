namespace Pellum.Board;

public static partial class SwitcherControllerSystem
{
    /// <summary>Resolves the matches of a picture that need not wait, if it has any.</summary>
    private static bool TryMatch(EventScheduler scheduler, ActorId controller, int tick, ref BoardPicture board)
    {
        var matches = SwitcherSharedData.Current.Matches;
        board.FindMatches(scheduler, matches);
        InvalidateWaitableMatches(scheduler, tick, board, matches);
        WaitForLanding(scheduler, tick, ref board, matches);
        if (!matches.AnyReady())
            return false;

        var floor = new BoardLayer();
        SwitcherFieldExtension.FetchBelowGrid(scheduler, tick, floor);
        MatchingLogic(scheduler, controller, tick, matches, board.Top, floor);
        return true;
    }

    /// <summary>Holds back each match that touches an unsettled cell with a piece of the match's colour just past it.</summary>
    private static void InvalidateWaitableMatches(
        EventScheduler scheduler,
        int tick,
        in BoardPicture board,
        MatchSet matches
    )
    {
        int match = -1;
        var color = TileColors.Invalid;
        foreach (var entry in matches.MatchedPos)
        {
            var cell = entry with { w = 0 };
            if (entry.w != match)
            {
                match = entry.w;
                var piece = scheduler.Occupant(cell, tick);
                color = piece ? scheduler.View<SwitcherPiece>(piece).TileColor : TileColors.Invalid;
            }

            foreach (var side in (ReadOnlySpan<byte4>)[byte4.left, byte4.right, byte4.down])
            {
                var neighbour = cell + side;
                bool unsettled =
                    SwitcherUtil.InsideBounds(neighbour) && !board.Stable[SwitcherUtil.GetIndex(neighbour)];
                if (unsettled && CanPosBeFilledWithCorrectColor(scheduler, color, neighbour + byte4.up, board))
                    matches.Wait(match);
            }
        }
    }

    /// <summary>
    /// A picture that looks ahead shows pieces that have yet to land. Clearing their match now would miss them, and
    /// could put its power-up into a cell that one of them is about to enter.
    /// </summary>
    private static void WaitForLanding(EventScheduler scheduler, int tick, ref BoardPicture board, MatchSet matches)
    {
        foreach (var entry in matches.MatchedPos)
        {
            int index = SwitcherUtil.GetIndex(entry);
            if (scheduler.Occupant(entry with { w = 0 }, tick) == board.Normal[index])
                continue;

            matches.Wait(entry.w);
            board.Stable[index] = false;
        }
    }

    private static bool CanPosBeFilledWithCorrectColor(
        EventScheduler scheduler,
        TileColors color,
        byte4 cell,
        in BoardPicture board
    )
    {
        int index = SwitcherUtil.GetIndex(cell);
        return SwitcherUtil.InsideBounds(cell)
            && !board.Top[index]
            && scheduler.TagOf(board.Normal[index]).ConvertTagToColor() == color;
    }

    /// <summary>Clears the matches, places the power-ups that they earn, starts the refill and asks for the next step.</summary>
    private static void MatchingLogic(
        EventScheduler scheduler,
        ActorId controller,
        int tick,
        MatchSet matches,
        ReadOnlySpan<ActorId> covers,
        ReadOnlySpan<ActorId> floor
    )
    {
        SwitcherGravitySystem.ResetGravity(scheduler, controller, tick);
        ControllerActivationCounter(scheduler, controller);
        // How many cells each column has lost in this step and must get back.
        Span<int> columnSpawns = stackalloc int[BOARD_SIZE_X];
        SwitcherFieldExtension.RemoveAllMatchedPieces(
            scheduler,
            tick,
            matches,
            columnSpawns,
            controller,
            covers,
            floor
        );
        ScheduleHoldingPattern(scheduler, matches.MatchedPos, tick, controller);
        SwitcherExtensions.TriggerAnyCookiesAtTheTop(scheduler, tick);
        SwitcherSpawningExtension.SpawnAllPowerUps(scheduler, tick, matches, columnSpawns, controller);
        ActivatePiecesAndSpawners(scheduler, controller, tick);
        SwitcherExtensions.AddCascade(scheduler, tick, controller);
        scheduler.Schedule(controller, SwitcherCmd.SwitcherMatchedTimeLimiter, tick);
        SwitcherReactivation(scheduler, controller, tick);
    }

    /// <summary>
    /// Holds each piece stacked on a match one fall longer than the one before it, so that a column peels away rather
    /// than drop as a block. Row 0 is never held.
    /// </summary>
    private static void ScheduleHoldingPattern(
        EventScheduler scheduler,
        List<byte4> piecesPoints,
        int tick,
        ActorId controller
    )
    {
        int delay = SwitcherGravitySystem.QueryCurrentGravity(scheduler, controller);
        SwitcherMovement.HoldStacksAbove(scheduler, piecesPoints, tick, delay, holdsVoids: false);
    }
}
