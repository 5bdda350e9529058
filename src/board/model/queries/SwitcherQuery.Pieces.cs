namespace Pellum.Board;

public static partial class SwitcherQuery
{
    /// <summary>The live pieces; with <paramref name="checkForTopBlocker"/>, only those under no cover but a lock.</summary>
    public static void FindAllPieces(
        EventScheduler scheduler,
        List<QueryStruct> pieces,
        int tick,
        bool checkForTopBlocker
    ) => CollectPieces(scheduler, scheduler.ActorsOf(SwitcherGroups.PIECE), pieces, tick, checkForTopBlocker);

    /// <summary>The live pieces of one colour that lie under no cover but a lock.</summary>
    public static void FindAllPiecesWithColors(
        EventScheduler scheduler,
        TileColors color,
        List<QueryStruct> pieces,
        int tick
    ) => CollectPieces(scheduler, scheduler.ActorsOf(color.ColorToTag()), pieces, tick, checkForTopBlocker: true);

    /// <summary>Finds the colour that a colour bomb would take most of, and lists those pieces.</summary>
    public static TileColors FindDominantPieces(EventScheduler scheduler, List<QueryStruct> pieces, int tick)
    {
        using var reachable = TempList<QueryStruct>.Rent();
        FindAllPieces(scheduler, reachable, tick, checkForTopBlocker: true);
        var color = GetDominantPieceColor(scheduler, reachable);
        FindAllPiecesWithColors(scheduler, color, pieces, tick);
        return color;
    }

    /// <summary>The commonest colour among some pieces. The lowest colour wins a tie, so no pieces give red.</summary>
    public static TileColors GetDominantPieceColor(EventScheduler scheduler, List<QueryStruct> pieces)
    {
        Span<int> counts = stackalloc int[(int)TileColors.LastColorIndex];
        foreach (var piece in pieces)
            counts[(int)scheduler.View<SwitcherPiece>(piece.Id).TileColor]++;

        var dominant = TileColors.Red;
        for (var color = TileColors.Blue; color < TileColors.LastColorIndex; color++)
        {
            if (counts[(int)color] > counts[(int)dominant])
                dominant = color;
        }
        return dominant;
    }

    /// <summary>
    /// Tells the colour bomb of a pair from its partner, preferring <paramref name="actorA"/>. Both come back empty when
    /// neither is one, and the partner does when there is none.
    /// </summary>
    public static void FindColorBomb(
        EventScheduler scheduler,
        ActorId actorA,
        ActorId actorB,
        out PieceInfo colorBombPiece,
        out PieceInfo otherPieceInfo,
        out bool wasPieceA
    )
    {
        wasPieceA = scheduler.TagOf(actorA) == SwitcherTags.ColorBombPiece;
        var (bomb, other) = wasPieceA ? (actorA, actorB) : (actorB, actorA);
        bool found = scheduler.TagOf(bomb) == SwitcherTags.ColorBombPiece;
        colorBombPiece = found ? Describe(scheduler, bomb) : default;
        otherPieceInfo = found && other.IsValid ? Describe(scheduler, other) : default;
    }

    /// <summary>Whether a line blast ends at an actor of this kind.</summary>
    public static bool CanStopBlast(SwitcherTags tag) => tag == SwitcherTags.Liquorice;

    private static PieceInfo Describe(EventScheduler scheduler, ActorId actor)
    {
        var blastType = SwitcherPieceExtension.TagToBlastType(scheduler.TagOf(actor));
        var color = blastType == BlastTypes.None ? scheduler.View<SwitcherPiece>(actor).TileColor : TileColors.Invalid;
        return new PieceInfo(actor, color, 0, blastType, scheduler.CellOf(actor));
    }

    private static void CollectPieces(
        EventScheduler scheduler,
        TaggedActors candidates,
        List<QueryStruct> pieces,
        int tick,
        bool checkForTopBlocker
    )
    {
        foreach (var piece in candidates)
        {
            // A piece that a filling blocker replaced is destroyed without ever getting a removal.
            if (scheduler.IsDestroyed(piece) || scheduler.HasTransaction(piece, SwitcherCmd.PieceRemoval))
                continue;

            var cell = scheduler.CellOf(piece);
            var cover = checkForTopBlocker ? HasBlockerAbove(scheduler, cell, tick) : default;
            if (scheduler.TagOf(cover) is SwitcherTags.None or SwitcherTags.LockBlocker)
                pieces.Add(new QueryStruct(piece, cell));
        }
    }
}
