namespace Pellum.Board;

/// <summary>Collects dead pieces of one colour until it is full, and then asks the controller to empty it. No hit harms it.</summary>
public static class FillingBlockerSystem
{
    public static SystemDefinition System { get; } =
        BoardKind.Define<FillingBlocker>(OnActivate, OnComplete, onStart: BlockerGroup.PromoteLeader);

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
            Blocker.BreakInCell(scheduler, part, tick, scheduler.CellOf(part), destroyedFirst: true);
            Blocker.ShowDeath(scheduler, part, tick);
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

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo offer, FillingBlocker cell)
    {
        if (!offer.IsOnBoard || offer.Cmd != SwitcherCmd.PieceCollectionActivation)
            return;

        offer.BeginScope(scheduler);
        PieceCollected(scheduler, offer.ActorId, offer.Tick, offer.Position, amount: offer.Payload);
        offer.EndScope(scheduler);
    }

    private static void OnComplete(EventScheduler scheduler, ActorId actor, ref FillingBlocker cell) =>
        cell.CurrentCollect += scheduler.QueryActorTransactionCount(actor, SwitcherCmd.PieceCollection);

    private static void PieceCollected(EventScheduler scheduler, ActorId leader, int tick, byte4 position, int amount)
    {
        for (int i = 0; i < amount; i++)
            scheduler.Schedule(leader, SwitcherCmd.PieceCollection, tick);
        scheduler.Cue(leader, Visuals.Blocker.Absorb, tick - 1);

        var request = SwitcherCmd.FillingBlockerActivation;
        if (ObjectToCollectLeft(scheduler, leader) > 0 || scheduler.HasTransaction(leader, request))
            return;

        scheduler.Schedule(scheduler.Controller, request, tick, position, instigator: leader, payload: 1);
        scheduler.Schedule(leader, request, tick, position, instigator: leader, payload: 1);
    }
}
