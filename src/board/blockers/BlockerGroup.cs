namespace Pellum.Board;

/// <summary>Finds the cells of an object that spans several. Cells that have left the board count like the others.</summary>
public static class BlockerGroup
{
    /// <summary>Appends the actors of a tag that belong to a group, in the order of their creation.</summary>
    public static void FindMembers<TView>(
        EventScheduler scheduler,
        SwitcherTags tag,
        int blockerIndex,
        List<ActorId> members
    )
        where TView : struct, IGroupMember
    {
        foreach (var actor in scheduler.ActorsOf(tag))
        {
            if (scheduler.View<TView>(actor).BlockerIndex == blockerIndex)
                members.Add(actor);
        }
    }

    /// <summary>The leader of a group, or none. The other cells are appended to <paramref name="followers"/>.</summary>
    public static ActorId FindLeaderBlockerIndex<TView>(
        EventScheduler scheduler,
        SwitcherTags tag,
        int checkingIndex,
        List<ActorId>? followers = null
    )
        where TView : struct, ILedGroupMember
    {
        ActorId leader = default;
        foreach (var actor in scheduler.ActorsOf(tag))
        {
            var member = scheduler.View<TView>(actor);
            if (member.BlockerIndex != checkingIndex)
                continue;

            if (member.IsLeader)
                leader = actor;
            else
                followers?.Add(actor);
        }
        return leader;
    }

    /// <summary>A start step for <see cref="BoardKind.Define"/>: the first cell of a group without a leader becomes it.</summary>
    public static void PromoteLeader<TView>(EventScheduler scheduler, ActorId actor, ref TView view)
        where TView : struct, ILedGroupMember
    {
        if (!FindLeaderBlockerIndex<TView>(scheduler, scheduler.TagOf(actor), view.BlockerIndex))
            view.IsLeader = true;
    }

    /// <summary>Takes the cells of an object off the board together, each with its death shown.</summary>
    public static void Remove(EventScheduler scheduler, List<ActorId> cells, int tick)
    {
        foreach (var cell in cells)
            Blocker.KillInCell(scheduler, cell, tick, scheduler.CellOf(cell));
    }

    /// <summary>Whether one of the members has had another blast from the instigator of <paramref name="blast"/>.</summary>
    public static bool CheckIfBlockerHasBeenDamagedByActor(
        EventScheduler scheduler,
        List<ActorId> members,
        in Transaction blast
    )
    {
        foreach (var member in members)
        {
            foreach (var earlier in scheduler.History(member, SwitcherCmd.BlastInteraction))
            {
                if (earlier.Id != blast.Id && earlier.Instigator == blast.Instigator)
                    return true;
            }
        }
        return false;
    }
}
