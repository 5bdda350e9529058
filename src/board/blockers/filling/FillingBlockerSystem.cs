namespace Pellum.Board;

/// <summary>Collects dead pieces of one colour until it is full.</summary>
public static class FillingBlockerSystem
{
    /// <summary>Appends the leader of every container of a colour, full and broken ones included.</summary>
    public static void FindLeaderBlockerWithColor(EventScheduler scheduler, List<ActorId> leaders, TileColors color)
    {
        foreach (var actor in scheduler.ActorsOf(SwitcherTags.FillingBlocker))
        {
            var cell = scheduler.View<FillingBlocker>(actor);
            if (cell.IsLeader && cell.Color == color)
                leaders.Add(actor);
        }
    }

    /// <summary>Takes the cells of an emptied container off the board.</summary>
    public static void DestroyFullFillingBlocker(EventScheduler scheduler, int tick, List<ActorId> allPlaces)
    {
        foreach (var part in allPlaces)
        {
            SwitcherPieceSystem.RemovePiece(scheduler, part, tick, scheduler.CellOf(part));
            scheduler.Cue(part, Visuals.CommonSwitcherPiece.Dead, tick);
        }
    }

    /// <summary>How many more pieces a container wants; zero or less once it is full.</summary>
    public static int ObjectToCollectLeft(EventScheduler scheduler, ActorId leader)
    {
        var container = scheduler.View<FillingBlocker>(leader);
        int collected =
            container.CurrentCollect + scheduler.QueryActorTransactionCount(leader, SwitcherCmd.PieceCollection);
        return container.TargetCollect - collected;
    }
}
