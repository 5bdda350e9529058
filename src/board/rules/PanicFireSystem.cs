namespace Pellum.Board;

/// <summary>A fire in the kitchen, beside the board.</summary>
public record struct PanicFire(Actor Actor) : IActor
{
    public int FireAmount
    {
        readonly get => Actor[0];
        set => this.SetProperty(0, value);
    }
}

/// <summary>Gives each view of a <see cref="PanicFire"/> an actor. They all share one cell off the board.</summary>
public static class PanicFireSystem
{
    private static readonly byte4 Place = new(5, 5, 5, (int)GridType.Offgrid);

    public static SystemDefinition System { get; } = new(BoardKind.Ignore) { OnStart = OnStart };

    private static void OnStart(EventScheduler scheduler, int tag)
    {
        foreach (var view in EntityManager.GetEntitiesForSystem(tag))
        {
            var fire = scheduler.AddActor(tag);
            scheduler.Schedule(fire, TransactionCmd.Insert, BoardKind.SetupTick, Place);
            view.EntityID = fire.IntValue;
        }
    }
}
