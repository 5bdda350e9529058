namespace Pellum.Board;

/// <summary>
/// One push of a soap. It trades places with what is ahead, bumps it, or slides into the gap; when the way ahead allows
/// none of these it tries the two sides, in a drawn order.
/// </summary>
internal readonly struct SoapPush(EventScheduler scheduler, ActorId soap, int tick, byte4 position)
{
    private const int Duration = 6;

    private int EndTick => tick + Duration;

    public void AwayFrom(byte4 matchPos)
    {
        if (!SwitcherUtil.IsPositionsAdjacent(position, matchPos))
            return;

        var push = position - matchPos;
        if (TryCell(position + push, push))
            return;

        var (first, second) = GetBackupPositions(push);
        if (!TryCell(position + first, push))
            TryCell(position + second, push);
    }

    private static (byte4 First, byte4 Second) GetBackupPositions(byte4 push)
    {
        var (one, other) = push.x == 0 ? (byte4.left, byte4.right) : (byte4.up, byte4.down);
        return SwitcherSharedData.Current.Rng.Range(0, 2) == 0 ? (one, other) : (other, one);
    }

    private bool TryCell(byte4 cell, byte4 push)
    {
        if (!SwitcherUtil.InsideBounds(cell))
            return false;

        var occupant = scheduler.Occupant(cell, tick);
        var cover = CoverOf(cell, isAhead: cell == position + push);
        if (cover)
            Bump(cover, push);
        else if (CanSwapWith(occupant, cell))
            Swap(occupant, cell);
        else if (scheduler.TagOf(occupant).IsBlocker)
            Bump(occupant, push);
        else if (!occupant && !scheduler.IsEnteredAfter(cell, tick))
            Move(soap, position, cell);
        else
            return false;
        return true;
    }

    /// <summary>Straight ahead, a cover that is already on its way to another cell does not count.</summary>
    private ActorId CoverOf(byte4 cell, bool isAhead)
    {
        var cover = scheduler.Occupant(cell + byte4.forward, tick);
        return cover && isAhead && scheduler.CellOf(cover) != cell + byte4.forward ? default : cover;
    }

    /// <summary>Falls are recorded well ahead, so the partner must be one whose history ends in this cell.</summary>
    private bool CanSwapWith(ActorId occupant, byte4 cell)
    {
        var tag = scheduler.TagOf(occupant);
        return (tag.IsPiece || (tag.IsBlocker && scheduler.IsMovable(occupant)))
            && scheduler.QueryActorPosition(occupant, out var last)
            && last == cell
            && !IsPromisedToPowerUp(cell);
    }

    /// <summary>A step clears its matches one by one, and only then places their power-ups.</summary>
    private static bool IsPromisedToPowerUp(byte4 cell) =>
        SwitcherControllerExtension.CheckAgainstIgnoredPositions(SwitcherSharedData.Current.Matches.BoosterList, cell);

    private void Swap(ActorId partner, byte4 cell)
    {
        Move(soap, position, cell);
        Move(partner, cell, position);
    }

    private void Move(ActorId actor, byte4 from, byte4 to) =>
        SwitcherMovement.FullMovement(scheduler, actor, tick, EndTick, from, to);

    /// <summary>Another soap passes the push on; anything else takes it as a blast.</summary>
    private void Bump(ActorId target, byte4 push)
    {
        var cmd =
            scheduler.TagOf(target) == SwitcherTags.SoapBlocker
                ? SwitcherCmd.SwitcherNormalDamage
                : SwitcherCmd.BlastInteraction;
        scheduler.Activate(target, cmd, EndTick, position);
        scheduler.Visualize(soap, Visuals.Blocker.SoapNudge, tick, EndTick, sequence: true, position, push);
    }
}
