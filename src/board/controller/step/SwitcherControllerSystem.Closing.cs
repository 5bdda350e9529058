/*
 * Ends a move in SwitcherDone, which first looks at the controller's ActivationCount. At 0,
 * PlanReturns lists the swapped actors with their present and first cells, and SwapPiecesBack
 * records their way home. In either case the move is then closed by bringing the active state from
 * 1 back to 0.
 */
namespace Pellum.Board;

public static partial class SwitcherControllerSystem
{
    /// <summary>Closes the move, taking it back first if it did nothing.</summary>
    private static void SwitcherDone(EventScheduler scheduler, ActorId controller, int wakeTick, int tick)
    {
        if (scheduler.View<SwitcherController>(controller).ActivationCount == 0)
        {
            scheduler.Schedule(controller, SwitcherCmd.PiecesSwapBack, wakeTick);
            SwapPiecesBack(scheduler, tick);
        }

        // With no move open there is nothing to close, and a further -1 would take the sum below
        // 0.
        if (SwitcherControllerExtension.ActiveState(scheduler, controller) != 1)
            return;

        int depth = SwitcherExtensions.GetCurrentCascade(scheduler, tick, controller) - 1;
        scheduler.Cue(scheduler.FirstOf(SwitcherTags.Ui), Visuals.Switcher.EndPop, tick, byte4.invalid, depth);
        SwitcherControllerExtension.SwitcherActiveStateChange(scheduler, controller, tick, -1);
    }

    /// <summary>Sends every swapped actor back to the cell that it first left, and then their covers after them.</summary>
    private static void SwapPiecesBack(EventScheduler scheduler, int tick)
    {
        using var returns = TempList<SwapPiecesArgs>.Rent();
        // The plan is complete before any movement is recorded, so the search for occupants does
        // not read a board that is already half moved back.
        PlanReturns(scheduler, tick, returns);

        // All actors and covers share this arrival tick. With a first gravity step of 9, a return
        // that starts at tick 50 lands at 59.
        int arrival = tick + SwitcherSharedData.Current.GravitySteps[0];
        foreach (var (actor, _, from, home) in returns)
        {
            // Only the board's own kinds are seen going back, and only pieces and power-ups skip the bounce on landing.
            var tag = scheduler.TagOf(actor);
            if (tag.IsPiece || tag.IsBooster)
                scheduler.Cue(actor, Visuals.SwitcherPiece.IgnoreBounce, tick: 0);
            if (tag.IsPiece || tag.IsBooster || tag.IsBlocker)
                SwitcherMovement.FullMovement(scheduler, actor, tick, arrival, from, home);
            else
                SwitcherMovement.Move(scheduler, actor, arrival, from, home);
        }

        foreach (var (_, cover, from, home) in returns)
        {
            if (!cover)
                continue;

            // From and Home lie in the normal layer, so one step forward gives the cover's own
            // cells.
            SwitcherMovement.Move(scheduler, cover, arrival, from + byte4.forward, home + byte4.forward);
            scheduler.Visualize(
                cover,
                Visuals.CommonSwitcherPiece.Move,
                tick,
                arrival,
                sequence: true,
                from + byte4.forward,
                home
            );
        }
    }

    private static void PlanReturns(EventScheduler scheduler, int tick, List<SwapPiecesArgs> returns)
    {
        for (int x = 0; x < BOARD_SIZE_X; x++)
        {
            for (int y = 0; y < BOARD_SIZE_Y; y++)
            {
                var cell = SwitcherUtil.Cell(x, y);
                if (!scheduler.FindActorAtTick(cell, tick, out var actor))
                    continue;

                var swaps = scheduler.History(actor, SwitcherCmd.SwapPiece);
                // Only the first swap entry counts, however many follow. An actor now at (4, 2)
                // whose first entry says (3, 2) is sent to (3, 2), and one without an entry stays
                // where it is.
                if (swaps.MoveNext())
                    returns.Add(
                        new SwapPiecesArgs(
                            actor,
                            scheduler.Occupant(cell + byte4.forward, tick),
                            cell,
                            swaps.Current.Position
                        )
                    );
            }
        }
    }

    private readonly record struct SwapPiecesArgs(ActorId Actor, ActorId Cover, byte4 From, byte4 Home);
}
