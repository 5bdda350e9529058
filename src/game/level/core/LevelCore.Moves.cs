using Pellum.Board;
using Vasklo;
using static Pellum.Board.GameSharedSwitcherVasklo;

namespace Pellum.Level;

public sealed partial class LevelCore
{
    private readonly List<AsyncMatchData> asyncMatches = [];
    private readonly List<(SwitcherItem Item, byte4 From, byte4 To)> travellers = [];

    /// <summary>The moves that have been merged into the current turn.</summary>
    public IReadOnlyList<AsyncMatchData> AsyncMatches => asyncMatches;

    /// <summary>Whether the last move matched nothing and was taken back.</summary>
    public bool InvalidMatch { get; private set; }

    /// <summary>What is in a cell now, on the layer that the cell names: during playback, at the tick that it has reached.</summary>
    public SwitcherItem? ItemAt(byte4 cell) =>
        VaskloState == VaskloState.DoneRunning
            ? EntityViews.FindEntity(
                Scheduler.Occupant(cell, player.CurrentTick) is { IsValid: true } actor
                    ? actor.IntValue
                    : BrinmoEntity.Unbound
            ) as SwitcherItem
            : BoardItems.At(cell);

    /// <summary>The cell that the simulation has an item in now, wherever its view is; none once the item has gone.</summary>
    public byte4? CellOf(SwitcherItem item)
    {
        if (!item.SceneObject.ActiveSelf)
            return null;
        if (VaskloState != VaskloState.DoneRunning)
            return new SwitcherBase(item.Record).GetPosition().OnLayer(GridLayers.Normal);

        return Scheduler.QueryActorPosition(new ActorId(item.EntityID), player.CurrentTick, out var cell)
            ? cell.OnLayer(GridLayers.Normal)
            : null;
    }

    /// <summary>Whether a move can be made now. On a board at rest it need not match: it is then swapped back.</summary>
    public bool Allows(BoardMove move) =>
        IsSetUp
        && MovesLeft > 0
        && GameState == PellumGameState.Ongoing
        && SwitcherUtil.InsideBounds(move.From)
        && SwitcherUtil.InsideBounds(move.To)
        && VaskloState switch
        {
            VaskloState.Idle => ItemsAllow(move),
            // A turn that ran away would only run away again, with the window waiting for it.
            VaskloState.DoneRunning => !InvalidMatch
                && !TurnRanAway
                && ItemsAllow(move)
                && AsyncMatchUtil.MatchingCheckPositions(move, player, asyncMatches, Scheduler),
            _ => false,
        };

    /// <summary>Makes a move that <see cref="Allows"/> has let through: its views change places, and a turn begins or is run again with it.</summary>
    public void Play(BoardMove move)
    {
        var (moved, other) = (ItemAt(move.From)!, ItemAt(move.To));
        MoveViews(move);
        if (VaskloState == VaskloState.DoneRunning)
            MergeIntoTurn(move, moved, other, CoverOf(move.From), CoverOf(move.To));
        else
            StartTurn(OpeningOf(move, moved, other));
    }

    /// <summary>Whether the second item of a swap stays put: two bare power-ups meet in one cell.</summary>
    public bool MeetInOneCell(BoardMove move) =>
        ItemAt(move.From) is { IsBooster: true }
        && ItemAt(move.To) is { IsBooster: true }
        && CoverOf(move.From) is null
        && CoverOf(move.To) is null;

    public SwitcherItem? CoverOf(byte4 cell) => ItemAt(cell.OnLayer(GridLayers.Top));

    private static bool IsFixed(SwitcherItem? item) =>
        item is not null && !new SwitcherBase(item.Record).GetSwitchable();

    private bool ItemsAllow(BoardMove move)
    {
        if (ItemAt(move.From) is not { } moved)
            return false;
        if (move.IsTap)
            return moved.IsBooster && CoverOf(move.From) is null;
        if (!SwitcherUtil.IsPositionsAdjacent(move.From, move.To) || IsFixed(moved) || IsFixed(CoverOf(move.From)))
            return false;

        // A power-up that is dragged into an empty cell fires there, which it cannot do from under a cover.
        return ItemAt(move.To) is { } other
            ? !IsFixed(other) && !IsFixed(CoverOf(move.To))
            : CoverOf(move.To) is null && !(moved.IsBooster && CoverOf(move.From) is not null);
    }

    /// <summary>
    /// Where a swap takes its items and their covers, each from the cell that it leaves to the one that it goes to. The
    /// second of two bare power-ups stays in its cell.
    /// </summary>
    /// <returns>A list that the next call fills again.</returns>
    public IReadOnlyList<(SwitcherItem Item, byte4 From, byte4 To)> Travellers(BoardMove move)
    {
        var (moved, other) = (ItemAt(move.From), ItemAt(move.To));
        var otherTo = MeetInOneCell(move) ? move.To : move.From;
        travellers.Clear();
        foreach (
            var (item, from, to) in (ReadOnlySpan<(SwitcherItem?, byte4, byte4)>)
                [
                    (moved, move.From, move.To),
                    (CoverOf(move.From), move.From, move.To),
                    (other, move.To, otherTo),
                    (CoverOf(move.To), move.To, move.From),
                ]
        )
        {
            if (item is not null)
                travellers.Add((item, from, to));
        }
        return travellers;
    }

    private void MoveViews(BoardMove move)
    {
        foreach (var (item, from, to) in Travellers(move))
        {
            if (from != to)
                item.PlaceAt(to.ToVector3());
        }
    }

    private IMoveJob OpeningOf(BoardMove move, SwitcherItem moved, SwitcherItem? other)
    {
        if (other is not null && !move.IsTap)
            return new MoveJob(Scheduler, move.To, move.From);
        if (!moved.IsBooster)
            return new MoveVoidJob(Scheduler, move.From, move.To);

        var powerUp = new SwitcherBase(moved.Record);
        powerUp.SetPosition(move.To);
        moved.Record = powerUp.Actor;
        return new TapJob(Scheduler, move.To, BoostedA: true);
    }
}
