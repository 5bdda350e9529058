using System.Runtime.InteropServices;
using static Pellum.Board.SwitcherTimings;

namespace Pellum.Board;

// Landing the fish that the controller has taken in.
public static partial class SwitcherFishHolderSystem
{
    /// <summary>The low half of the payload of a <see cref="SwitcherCmd.SpawnFish"/> that takes a fish in.</summary>
    internal const int InFlight = 1;

    /// <summary>The payload of the one that is done with it.</summary>
    internal const int Resolved = -1;

    private const int EarliestSearchTick = 32;

    public static ActorId CreateRuntimeActor(EventScheduler scheduler) =>
        scheduler.AddActor((int)SwitcherTags.SwitcherFishHolder);

    /// <summary>Appends the fish in flight, in the order in which they get to choose.</summary>
    public static void FetchActiveFishes(EventScheduler scheduler, ActorId controllerId, List<FishInFlight> fishes)
    {
        foreach (var entry in scheduler.History(controllerId, SwitcherCmd.SpawnFish))
        {
            var (state, launchTick) = MathUtility.UnpackShort2(entry.Payload);
            if (state == InFlight)
                fishes.Add(new FishInFlight(entry.Instigator, entry.Position, launchTick));
            else if (state == Resolved)
                Forget(fishes, entry.Instigator);
        }
    }

    /// <summary>Draws something that stands in the way of a cookie, if anything does.</summary>
    public static bool DropIngredientsFishLogic(
        EventScheduler scheduler,
        in FishInFlight fish,
        int tick,
        List<byte4> fishPosThisTurn,
        out byte4 target,
        out int targetTick
    )
    {
        using var cookies = TempList<byte4>.Rent();
        foreach (var cookie in scheduler.ActorsOf(SwitcherTags.CookieBlocker))
        {
            if (scheduler.QueryActorPosition(cookie, tick, out var cell))
                cookies.Add(cell);
        }

        int departure = Math.Max(fish.DepartureTick, EarliestSearchTick);
        return IngredientPath.Draw(
            scheduler,
            fish.Start,
            departure,
            FISH_SPEED_PER_TILE,
            tick,
            fishPosThisTurn,
            CollectionsMarshal.AsSpan(cookies),
            anyCoverHides: false,
            out target,
            out targetTick
        );
    }

    /// <summary>Lands a fish on a blocker or a jelly, as the board stands at <paramref name="earliest"/>.</summary>
    /// <returns>The tick at which it lands.</returns>
    public static int NormalFishInteraction(
        EventScheduler scheduler,
        ActorId controllerId,
        in FishInFlight fish,
        byte4 blockerPos,
        int earliest,
        bool jelly
    )
    {
        int flight = FISH_SPEED_PER_TILE * SwitcherUtil.GetDistance(fish.Start, blockerPos);
        int landing = Math.Max(
            earliest,
            fish.DepartureTick + Math.Clamp(flight, FISH_MINIMUM_DURATION, FISH_MAXIMUM_DURATION)
        );

        var target = scheduler.Occupant(blockerPos, earliest);
        if (jelly)
            blockerPos = StrikeJellyCell(scheduler, target, blockerPos, earliest, landing);
        else if (target)
            scheduler.Invoke(target, SwitcherCmd.BlastInteraction, landing, blockerPos, controllerId);

        ShowFlight(scheduler, fish.Actor, fish.DepartureTick, landing, fish.Start, blockerPos);
        return landing;
    }

    /// <summary>Lands a fish on a find of <see cref="DropIngredientsFishLogic"/>, unless that has gone.</summary>
    public static bool RemovingPieceWithFish(
        EventScheduler scheduler,
        in FishInFlight fish,
        byte4 fishPos,
        int targetTick,
        out int landing
    )
    {
        landing = targetTick + FISH_SAFTEY_TICK;
        if (!scheduler.FindActorAtTick(fishPos, targetTick, out var target))
            return false;

        scheduler.Invoke(target, SwitcherCmd.BlastInteraction, landing, fishPos, fish.Actor);
        ShowFlight(scheduler, fish.Actor, fish.DepartureTick, landing, fish.Start, fishPos);
        return true;
    }

    internal static void ShowFlight(
        EventScheduler scheduler,
        ActorId fish,
        int departure,
        int landing,
        byte4 from,
        byte4 to
    ) => scheduler.Visualize(fish, Visuals.Hero.Fish, departure, landing, sequence: true, from, to, payload: 1);

    /// <summary>Strikes the cover over a jelly, else the jelly and the piece on it.</summary>
    /// <returns>Where the fish is seen to land.</returns>
    private static byte4 StrikeJellyCell(
        EventScheduler scheduler,
        ActorId jelly,
        byte4 floorCell,
        int tick,
        int landing
    )
    {
        var topCell = floorCell.OnLayer(GridLayers.Top);
        var cover = scheduler.BoardObjectAt(topCell, tick);
        if (cover)
        {
            scheduler.Invoke(cover, SwitcherCmd.BlastInteraction, landing, topCell);
            return topCell;
        }

        var cell = floorCell.OnLayer(GridLayers.Normal);
        if (!jelly)
            return cell;

        var occupant = scheduler.BoardObjectAt(cell, tick);
        if (!scheduler.TagOf(occupant).IsBlocker)
            scheduler.Invoke(jelly, SwitcherCmd.BlastInteraction, landing, topCell);
        if (
            occupant
            && scheduler.TryGetLast(occupant, TransactionCmd.Insert, out var arrival)
            && arrival.Tick < landing
        )
            scheduler.Invoke(occupant, SwitcherCmd.BlastInteraction, landing, cell);
        return cell;
    }

    private static void Forget(List<FishInFlight> fishes, ActorId fish)
    {
        for (int i = 0; i < fishes.Count; i++)
        {
            if (fishes[i].Actor != fish)
                continue;

            fishes[i] = fishes[^1];
            fishes.RemoveAt(fishes.Count - 1);
            return;
        }
    }
}
