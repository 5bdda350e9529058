/*
 * Plays the step that follows a swap, which Step hands over when it is the first of a move and not
 * an empty start. Matches are looked up first, then FirstMatchLogic fires uncovered power-ups, and
 * FirstMatchPieceDelayAction moves the tick past the blast. Only then does MatchingLogic clear the
 * matches and ask for the next step. Without a match the move closes, unless a deferred action
 * still waits.
 */
namespace Pellum.Board;

public static partial class SwitcherControllerSystem
{
    /// <summary>The first step of a swap. Swapped power-ups fire whether or not it matches, and no match has to wait.</summary>
    private static void FirstStep(
        EventScheduler scheduler,
        ActorId controller,
        int wakeTick,
        int tick,
        ref BoardPicture board
    )
    {
        var (first, second) = SwitcherControllerExtension.SwapPositions(scheduler, controller);
        var matches = SwitcherSharedData.Current.Matches;
        var floor = new BoardLayer();
        SwitcherFieldExtension.FetchBelowGrid(scheduler, tick, floor);
        board.FindMatches(scheduler, matches, [first, second]);

        // The caller's own tick stays as it was, so the delay below can tell whether anything took
        // time: if nothing fires, resumeTick equals tick and the board is not read again.
        int resumeTick = FirstMatchLogic(
            scheduler,
            controller,
            tick,
            first,
            second,
            matches.MatchedPos,
            out var blastType
        );
        tick = FirstMatchPieceDelayAction(scheduler, blastType, tick, resumeTick, ref board);

        if (matches.MatchedPos.Count > 0)
            MatchingLogic(scheduler, controller, tick, matches, board.Top, floor);
        else if (!HasWaitingAction(scheduler, controller))
            SwitcherDone(scheduler, controller, wakeTick, tick);
    }

    /// <summary>Fires the uncovered power-ups of a swap, two of them as one, and shows its pieces starting to switch.</summary>
    /// <returns>The tick at which what was fired is over.</returns>
    private static int FirstMatchLogic(
        EventScheduler scheduler,
        ActorId controller,
        int tick,
        byte4 first,
        byte4 second,
        List<byte4> matchedPos,
        out BlastTypes blastType
    )
    {
        // The local functions share fired and the parameter tick. At most one Fire runs per swap,
        // because two free power-ups take the merged branch, so no second blast overwrites fired.
        var fired = BlastTypes.None;
        var (powerUpA, powerUpB) = (FreePowerUpAt(first), FreePowerUpAt(second));
        if (powerUpA.IsValid && powerUpB.IsValid)
        {
            scheduler.Track(TrackingCmd.BoosterMerged, tick, 1);
            Fire(first, second, powerUpA, powerUpB);
        }
        else
        {
            // Both occupants are read before either side starts, because Fire moves the tick that
            // these lookups use.
            var pieceA = scheduler.Occupant(first, tick, SwitcherGroups.PIECE);
            var pieceB = scheduler.Occupant(second, tick, SwitcherGroups.PIECE);
            StartSide(pieceA, powerUpA, first, second, partner: pieceB);
            StartSide(pieceB, powerUpB, second, first, partner: pieceA);
        }

        blastType = fired;
        return tick;

        ActorId FreePowerUpAt(byte4 cell) =>
            scheduler.Occupant(cell + byte4.forward, tick, SwitcherGroups.BLOCKERS)
                ? default
                : scheduler.Occupant(cell, tick, SwitcherGroups.BOOSTERS);

        void StartSide(ActorId piece, ActorId powerUp, byte4 cell, byte4 otherCell, ActorId partner)
        {
            // A covered power-up arrives here as default, so it gets neither cue nor blast.
            if (piece)
                scheduler.Cue(piece, Visuals.SwitcherPiece.StartSwitch, tick);
            else if (powerUp)
                Fire(cell, otherCell, powerUp, partner);
        }

        void Fire(byte4 cell, byte4 otherCell, ActorId powerUp, ActorId partner)
        {
            tick = SwitcherPieceExtension.TriggerPowerUp(
                scheduler,
                controller,
                tick,
                cell,
                otherCell,
                powerUp,
                partner,
                out fired,
                matchedPos
            );
            tick = SwitcherPieceExtension.GetHighestTickInBoosterCascade(scheduler, controller, tick);
            // A swap without a match does not reach MatchingLogic, so the wake-up for the next
            // step has to be asked for here.
            SwitcherReactivation(scheduler, controller, tick);
            ControllerActivationCounter(scheduler, controller);
        }
    }

    /// <summary>Moves the step behind what the swap fired, and looks at the board as that leaves it.</summary>
    private static int FirstMatchPieceDelayAction(
        EventScheduler scheduler,
        BlastTypes blastType,
        int tick,
        int newTick,
        ref BoardPicture board
    )
    {
        if (blastType == BlastTypes.ClearScreen)
            return newTick;
        if (newTick <= tick)
            return tick;

        // With tick 100 and newTick 130 the step goes on at 130, or later if the minimum delay is
        // over 30 ticks.
        tick = Math.Max(tick + SwitcherTimings.FIRST_MATCH_DELAY, newTick);
        board.Read(scheduler, tick);
        return tick;
    }
}
