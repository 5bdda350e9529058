namespace Pellum.Board;

/// <summary>Looks for what keeps the cookies from the end of their columns, and keeps the most pressing finds.</summary>
/// <param name="departure">The tick from which the fish's flight is counted.</param>
/// <param name="speed">Its ticks per cell.</param>
/// <param name="deadline">Something that lands in a cell after the fish would get there counts only if it does before this.</param>
/// <param name="taken">The cells that other fish are after.</param>
/// <param name="best">Receives the finds of the best rank so far, each with the tick at which to strike it.</param>
/// <param name="anyCoverHides">
/// Whether whatever stands on top of a cell hides what is under it. The fish in flight look under a cover that no fish
/// strikes; the target picker of the move passes over every covered cell.
/// </param>
internal struct IngredientPath(
    EventScheduler scheduler,
    byte4 start,
    int departure,
    int speed,
    int deadline,
    List<byte4> taken,
    List<(byte4 Cell, int Tick)> best,
    bool anyCoverHides
)
{
    private Rank bestRank = Rank.Nothing;

    private enum Rank
    {
        CoverInTheWay,
        BlockerInTheWay,
        LateBlocker,
        CoverOnTheCookie,
        OtherCover,
        PieceInTheWay,
        LatePiece,
        Nothing,
    }

    /// <summary>Follows each cookie's way in turn, and draws one of the most pressing finds, if there are any.</summary>
    public static bool Draw(
        EventScheduler scheduler,
        byte4 start,
        int departure,
        int speed,
        int deadline,
        List<byte4> taken,
        ReadOnlySpan<byte4> cookies,
        bool anyCoverHides,
        out byte4 target,
        out int targetTick
    )
    {
        using var finds = TempList<(byte4, int)>.Rent();
        var path = new IngredientPath(scheduler, start, departure, speed, deadline, taken, finds, anyCoverHides);
        foreach (var cookie in cookies)
            path.Follow(cookie);
        return SwitcherControllerExtension.SetRandomizedValue(finds, out target, out targetTick);
    }

    public void Follow(byte4 cookie)
    {
        var coverCell = cookie + byte4.forward;
        var cover = Hittable(coverCell, ArrivalAt(cookie));
        if (cover && SwitcherFishHolderSystem.IsTransparentBlocker(scheduler, cover))
        {
            if (!IsTaken(cookie))
                Offer(Rank.CoverOnTheCookie, coverCell, ArrivalAt(cookie));
            return;
        }

        for (var cell = cookie + byte4.up; cell.y < BOARD_SIZE_Y; cell += byte4.up)
        {
            if (anyCoverHides ? StepPastCover(cell) : IsTaken(cell) || OfferCover(cell))
                continue;
            if (OfferOccupant(cell))
                return;
        }
    }

    /// <returns>Whether the cell has anything on top, offered if a fish would strike it, which ends the look at the cell.</returns>
    private bool StepPastCover(byte4 cell)
    {
        var cover = Hittable(cell + byte4.forward, ArrivalAt(cell));
        if (!cover)
            return IsTaken(cell);

        var tag = scheduler.TagOf(cover);
        if (!IsTaken(cell) && !SwitcherControllerExtension.NotValidBlockerTypes(tag))
            Offer(IsObstacle(tag) ? Rank.CoverInTheWay : Rank.OtherCover, cell + byte4.forward, ArrivalAt(cell));
        return true;
    }

    private static bool IsObstacle(SwitcherTags tag) => tag.IsBlocker && tag != SwitcherTags.FillingBlocker;

    /// <returns>
    /// Whether the cell has a cover that a fish would strike, which hides what is under it. A chain lock or a cookie on
    /// top hides nothing: the walk looks at the occupant below.
    /// </returns>
    private bool OfferCover(byte4 cell)
    {
        var cover = Hittable(cell + byte4.forward, ArrivalAt(cell));
        var tag = scheduler.TagOf(cover);
        if (!cover || SwitcherControllerExtension.NotValidBlockerTypes(tag))
            return false;

        Offer(IsObstacle(tag) ? Rank.CoverInTheWay : Rank.OtherCover, cell + byte4.forward, ArrivalAt(cell));
        return true;
    }

    /// <returns>Whether the occupant is what the cookie rests on, so that nothing further down matters.</returns>
    private bool OfferOccupant(byte4 cell)
    {
        int arrival = ArrivalAt(cell);
        var occupant = Hittable(cell, arrival);
        var tag = scheduler.TagOf(occupant);
        if (!occupant || SwitcherControllerExtension.NotValidBlockerTypes(tag))
            return false;

        int settled = scheduler
            .GetTransactionDesc(scheduler.QueryLastActorTransactionOfType(occupant, TransactionCmd.GridType))
            .Tick;
        if (settled <= arrival)
        {
            bool isArmedBomb =
                tag == SwitcherTags.ConnectedBomb && ConnectedBombSystem.CheckIfActive(scheduler, occupant);
            Offer(IsObstacle(tag) && !isArmedBomb ? Rank.BlockerInTheWay : Rank.PieceInTheWay, cell, arrival);
            return !isArmedBomb;
        }

        if (settled >= deadline || Hittable(cell, settled) != occupant)
            return false;

        Offer(IsObstacle(tag) ? Rank.LateBlocker : Rank.LatePiece, cell, settled);
        return true;
    }

    private void Offer(Rank rank, byte4 cell, int tick)
    {
        if (rank < bestRank)
        {
            bestRank = rank;
            best.Clear();
        }
        if (rank == bestRank)
            best.Add((cell, tick));
    }

    private readonly int ArrivalAt(byte4 cell) => departure + speed * SwitcherUtil.GetDistance(start, cell);

    private readonly bool IsTaken(byte4 cell) => SwitcherControllerExtension.CheckAgainstIgnoredPositions(taken, cell);

    private readonly ActorId Hittable(byte4 position, int tick) =>
        scheduler.Occupant(position, tick, SwitcherQueryStruct.FishHitGroups);
}
