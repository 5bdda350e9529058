using Pellum.Board;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>A move that was made at a tick of a turn's playback.</summary>
public readonly record struct AsyncMatchData(int Tick, BoardMove Move);

/// <summary>Moves made during playback. Each is merged in by running its turn again, with the move at its tick.</summary>
public static class AsyncMatchUtil
{
    /// <summary>So close to the end of a playback, a move waits and becomes the next turn.</summary>
    public const int ClosingTicks = 10;
    private const int DisabledLeadTicks = 3;
    private const int RepeatTicks = 6;

    /// <summary>Whether the run that is being played back can take a move at the tick that the player has reached.</summary>
    public static bool MatchingCheckPositions(
        BoardMove move,
        BrinmoPlayer player,
        List<AsyncMatchData> asyncMatches,
        EventScheduler scheduler
    )
    {
        var tick = player.CurrentTick;

        // A replay could not tell a move at tick 0 from one on a board at rest.
        if (tick <= 0)
            return false;
        if (
            player.TimeLeftRunning <= ClosingTicks
            || SwitcherControllerExtension.IsAsyncDisabled(scheduler, tick + DisabledLeadTicks)
        )
            return false;
        if (
            asyncMatches.Exists(made =>
                made.Tick > tick || (made.Tick + RepeatTicks >= tick && Repeats(move, made.Move))
            )
        )
            return false;

        Span<ActorId> occupants = stackalloc ActorId[CELL_COUNT];
        Span<ActorId> covers = stackalloc ActorId[CELL_COUNT];
        SwitcherQuery.FullBoardQuery(scheduler, tick, occupants, covers);
        if (!IsSettled(scheduler, move.From, occupants, covers) || !IsSettled(scheduler, move.To, occupants, covers))
            return false;
        if (IsLanding(scheduler, move.From, tick) || IsLanding(scheduler, move.To, tick))
            return false;
        if (move.IsTap || SwitcherControllerExtension.CheckIfAnyBooster(scheduler, tick, move.From, move.To))
            return true;

        var stable = SwitcherControllerExtension.FetchStablePieces(scheduler, occupants, covers);
        return SwitcherControllerExtension.CheckIfSwapWillResultInMatch(scheduler, tick, move.From, move.To, stable);
    }

    public static void SetupAsyncMatches(List<AsyncMatchData> asyncMatches, EventScheduler scheduler)
    {
        foreach (var (tick, move) in asyncMatches)
        {
            if (move.IsTap)
                SwitcherControllerSystem.QueueAsyncTap(scheduler, tick, move.From);
            else
                SwitcherControllerSystem.QueueAsyncMove(scheduler, tick, move.From, move.To);
        }
    }

    private static bool Repeats(BoardMove move, BoardMove made) =>
        made == move || made == new BoardMove(move.To, move.From) || made == BoardMove.Tap(move.From);

    /// <summary>The last tick of a fall has yet to be played, and would put a swapped view back where it landed.</summary>
    private static bool IsLanding(EventScheduler scheduler, byte4 cell, int tick) =>
        scheduler.Occupant(cell, tick) != scheduler.Occupant(cell, tick - 1);

    /// <summary>Whether what stands in a cell is staying there: it has no hole to fall into, and none to slide into.</summary>
    private static bool IsSettled(
        EventScheduler scheduler,
        byte4 cell,
        ReadOnlySpan<ActorId> occupants,
        ReadOnlySpan<ActorId> covers
    ) =>
        occupants[SwitcherUtil.GetIndex(cell)]
        && !SwitcherControllerExtension.PieceCanMove(scheduler, cell, occupants, covers);
}
