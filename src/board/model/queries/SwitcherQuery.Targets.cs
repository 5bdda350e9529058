using System.Numerics;

namespace Pellum.Board;

public static partial class SwitcherQuery
{
    /// <summary>The tag that asks the blocker searches for blockers of every kind. No blocker has it.</summary>
    public const SwitcherTags AnyBlocker = SwitcherTags.Controller;

    /// <summary>
    /// Lists the cells at which a fish could strike blockers of a tag, or of any with <see cref="AnyBlocker"/>. A covered
    /// blocker offers its cover instead; when hunting octopuses only a thin one, and as second best.
    /// </summary>
    public static void FindRandomBlockerPositionQuery(
        EventScheduler scheduler,
        int tick,
        SwitcherTags tag,
        List<byte4> positions,
        List<byte4> secondClass
    )
    {
        foreach (var blocker in scheduler.ActorsOf(SwitcherGroups.BLOCKERS))
        {
            var kind = scheduler.TagOf(blocker);
            if (SwitcherControllerExtension.NotValidBlockerTypes(kind))
                continue;
            if (!scheduler.QueryActorPosition(blocker, out var cell))
                continue;

            var cover = scheduler.Occupant(cell + byte4.forward, tick);
            if (!cover)
            {
                bool isArmedBomb =
                    kind == SwitcherTags.ConnectedBomb && ConnectedBombSystem.CheckIfActive(scheduler, blocker);
                if ((tag == AnyBlocker || tag == kind) && !isArmedBomb)
                    positions.Add(cell);
            }
            else if (tag != SwitcherTags.OctopusBlocker)
                positions.Add(cell + byte4.forward);
            else if (SwitcherFishHolderSystem.IsTransparentBlocker(scheduler, cover))
                secondClass.Add(cell + byte4.forward);
        }
    }

    /// <summary>Draws one of the best cells of <see cref="FindRandomBlockerPositionQuery"/>, or gives the invalid position.</summary>
    public static byte4 FindRandomBlockerPosition(EventScheduler scheduler, int tick, SwitcherTags tag)
    {
        using var first = TempList<byte4>.Rent();
        using var second = TempList<byte4>.Rent();
        FindRandomBlockerPositionQuery(scheduler, tick, tag, first, second);
        return SwitcherSharedData.Current.DrawCell(first.Count > 0 ? first : second);
    }

    /// <summary>
    /// Draws a jelly to strike: a goal that one more hit clears, else one of a group that is already wearing away, else
    /// any thick one. Gives the invalid position when there is none.
    /// </summary>
    public static byte4 FindRandomBlockerPositionJelly(EventScheduler scheduler, int tick)
    {
        using var preferred = TempList<byte4>.Rent();
        using var normal = TempList<byte4>.Rent();
        using var thick = TempList<ActorId>.Rent();
        foreach (var actor in scheduler.ActorsOf(SwitcherTags.JellyBoost))
        {
            if (!scheduler.QueryActorPosition(actor, out var cell))
                continue;

            var jelly = scheduler.View<JellyBoost>(actor);
            bool isThick = Blocker.HealthLeft(scheduler, actor, jelly.Health) > 1;
            if (isThick)
                thick.Add(actor);
            else if (!jelly.ValidSpot)
                continue;

            var above = HasBlockerAbove(scheduler, cell, tick);
            var aboveTop = HasBlockerAbove(scheduler, cell + byte4.forward, tick);
            SwitcherExtensions.JellyListAddLogic(scheduler, above, aboveTop, cell, isThick ? normal : preferred);
        }

        if (preferred.Count == 0)
            CollectShrunkGroups(scheduler, thick, preferred);
        return SwitcherSharedData.Current.DrawCell(preferred.Count > 0 ? preferred : normal);
    }

    /// <summary>The uncovered magnet with the fewest hits left, then the nearest, then the last; or the invalid position.</summary>
    public static byte4 FindMissileMagnet(EventScheduler scheduler, byte4 startPosition, int tick)
    {
        var best = byte4.invalid;
        var bestRank = (Health: int.MaxValue, Distance: int.MaxValue);
        foreach (var magnet in scheduler.ActorsOf(SwitcherTags.MissileMagnet))
        {
            if (!StandsUncovered(scheduler, magnet, tick, out var cell))
                continue;

            int health = Blocker.HealthLeft(scheduler, magnet, scheduler.View<MissileMagnet>(magnet).Health);
            var rank = (health, SwitcherUtil.GetDistance(startPosition, cell));
            if (rank.CompareTo(bestRank) <= 0)
                (best, bestRank) = (cell, rank);
        }
        return best;
    }

    /// <summary>The nearest uncovered absorber cell, the first of equals; or the invalid position.</summary>
    public static byte4 FindMissileAbsorber(EventScheduler scheduler, byte4 startPosition, int tick)
    {
        var best = byte4.invalid;
        int bestDistance = int.MaxValue;
        foreach (var absorber in scheduler.ActorsOf(SwitcherTags.MissileAbsorber))
        {
            if (!StandsUncovered(scheduler, absorber, tick, out var cell))
                continue;

            int distance = SwitcherUtil.GetDistance(startPosition, cell);
            if (distance < bestDistance)
                (best, bestDistance) = (cell, distance);
        }
        return best;
    }

    /// <summary>
    /// Pictures the board for a fish that carries a blast, as it will stand one fall from now and with the voids set
    /// apart. Cells without an octopus or a jelly are left as they were in those two layers.
    /// </summary>
    public static void FetchSwitcherForBlasts(
        EventScheduler scheduler,
        ActorId controllerId,
        int tick,
        List<byte4> cookiePos,
        Span<ActorId> octopusPos,
        Span<ActorId> switcher,
        Span<ActorId> switcherTopLayer,
        Span<ActorId> voids,
        Span<ActorId> jellys
    )
    {
        int ahead = tick + SwitcherGravitySystem.QueryCurrentGravity(scheduler, controllerId);
        SwitcherControllerExtension.FetchSwitcher(scheduler, ahead, switcher, switcherTopLayer);
        for (int i = 0; i < CELL_COUNT; i++)
        {
            voids[i] = default;
            if (scheduler.TagOf(switcher[i]) == SwitcherTags.Void)
                (voids[i], switcher[i]) = (switcher[i], default);
            if (scheduler.TagOf(switcherTopLayer[i]) == SwitcherTags.Void)
                switcherTopLayer[i] = default;
        }

        foreach (var cookie in scheduler.ActorsOf(SwitcherTags.CookieBlocker))
        {
            if (scheduler.QueryActorPosition(cookie, out var cell))
                cookiePos.Add(cell);
        }
        MarkCells(scheduler, SwitcherTags.OctopusBlocker, octopusPos);
        MarkCells(scheduler, SwitcherTags.JellyBoost, jellys);
    }

    private static void MarkCells(EventScheduler scheduler, SwitcherTags tag, Span<ActorId> layer)
    {
        foreach (var actor in scheduler.ActorsOf(tag))
        {
            if (scheduler.QueryActorPosition(actor, out var cell))
                layer[SwitcherUtil.GetIndex(cell)] = actor;
        }
    }

    private static bool StandsUncovered(EventScheduler scheduler, ActorId actor, int tick, out byte4 cell) =>
        scheduler.QueryActorPosition(actor, tick, out cell) && !scheduler.Occupant(cell + byte4.forward, tick);

    /// <summary>Lists, group by group, the thick jellies whose group has fewer thick cells than it began with.</summary>
    private static void CollectShrunkGroups(EventScheduler scheduler, List<ActorId> thick, List<byte4> shrunk)
    {
        using var groups = TempList<int>.Rent();
        ListGroupsInDrawOrder(scheduler, thick, groups);
        foreach (int group in groups)
        {
            int size = 0;
            foreach (var actor in thick)
                size += scheduler.View<JellyBoost>(actor).Group == group ? 1 : 0;

            foreach (var actor in thick)
            {
                var jelly = scheduler.View<JellyBoost>(actor);
                if (jelly.Group == group && size < jelly.StartSize)
                    shrunk.Add(scheduler.CellOf(actor));
            }
        }
    }

    /// <summary>The draw indexes this order, so it is fixed: by the low bits of the group number, then last seen first.</summary>
    private static void ListGroupsInDrawOrder(EventScheduler scheduler, List<ActorId> jellies, List<int> groups)
    {
        int mask = (int)BitOperations.RoundUpToPowerOf2((uint)(2 * jellies.Count)) - 1;
        foreach (var actor in jellies)
        {
            int group = scheduler.View<JellyBoost>(actor).Group;
            if (groups.Contains(group))
                continue;

            int place = 0;
            while (place < groups.Count && (groups[place] & mask) < (group & mask))
                place++;
            groups.Insert(place, group);
        }
    }
}
