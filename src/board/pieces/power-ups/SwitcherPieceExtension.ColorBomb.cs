namespace Pellum.Board;

// A colour bomb does not go off when it is triggered: it leaves a request on the controller and waits for the board to
// rest. A request has payload 1, and is answered or withdrawn by one with the same instigator and payload -1.
public static partial class SwitcherPieceExtension
{
    /// <summary>Asks for a colour bomb, either of the two pieces, to be run. A bomb runs once, however often it is asked.</summary>
    public static void InitColorBomb(
        EventScheduler scheduler,
        ActorId controllerId,
        int tick,
        in PieceInfo pieceInfoA,
        in PieceInfo pieceInfoB
    )
    {
        // A swap made during playback can bring a blocker along, which has no colour to offer.
        bool hasPartner = pieceInfoB.BlastType != BlastTypes.None || pieceInfoB.PieceColor != TileColors.Invalid;
        var bomb = pieceInfoA.BlastType == BlastTypes.ColorBomb ? pieceInfoA.ActorId : pieceInfoB.ActorId;

        bool isRequested = FindRequester(scheduler, controllerId, bomb).IsValid;
        if (isRequested && !(hasPartner && WithdrawColorBomb(scheduler, controllerId, tick, bomb)))
            return;

        var partner = hasPartner ? pieceInfoB.ActorId : default;
        scheduler.Schedule(
            controllerId,
            SwitcherCmd.ColorBomb,
            tick,
            pieceInfoA.Pos,
            pieceInfoA.ActorId,
            partner,
            payload: 1
        );
    }

    /// <summary>Runs a colour bomb whose turn has come.</summary>
    /// <returns>The tick at which the controller may go on.</returns>
    public static int ColorBombLogic(
        EventScheduler scheduler,
        ActorId controllerId,
        int tick,
        ActorId pieceAId,
        ActorId pieceBId
    )
    {
        Span<ActorId> covers = stackalloc ActorId[CELL_COUNT];
        Span<ActorId> floors = stackalloc ActorId[CELL_COUNT];
        SwitcherQuery.FetchTopLayer(scheduler, tick, covers);
        SwitcherQuery.FetchBottomLayer(scheduler, tick, floors);
        return new ColorBombRun(scheduler, controllerId, tick, pieceAId, pieceBId, covers, floors).Run();
    }

    /// <returns>Whether the bomb had a request that was still waiting.</returns>
    internal static bool WithdrawColorBomb(EventScheduler scheduler, ActorId controllerId, int tick, ActorId bomb)
    {
        var requester = FindRequester(scheduler, controllerId, bomb);
        int waiting = 0;
        foreach (var entry in scheduler.History(controllerId, SwitcherCmd.ColorBomb))
            waiting += entry.Instigator == requester ? entry.Payload : 0;

        if (waiting > 0)
            scheduler.Schedule(controllerId, SwitcherCmd.ColorBomb, tick, instigator: requester, payload: -1);
        return waiting > 0;
    }

    /// <summary>The instigator of the latest request that involves a bomb, or none.</summary>
    private static ActorId FindRequester(EventScheduler scheduler, ActorId controllerId, ActorId bomb)
    {
        ActorId requester = default;
        foreach (var entry in scheduler.History(controllerId, SwitcherCmd.ColorBomb))
        {
            if (entry.Payload > 0 && (entry.Instigator == bomb || entry.Target == bomb))
                requester = entry.Instigator;
        }
        return requester;
    }
}
