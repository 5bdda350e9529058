using Vasklo.Collections;

namespace Vasklo;

/// <summary>
/// Every actor, event and transaction of a run, with the indexes that link them. The lists only grow, so a handle is
/// never reused; undoing an event takes things out of the indexes alone.
/// </summary>
internal sealed class ActorContainer(int capacity)
{
    private const int EventsPerActor = 3;
    private const int TransactionsPerActor = 9;

    public List<Actor> Actors { get; } = new(capacity);

    /// <summary>The tick of each event.</summary>
    public List<int> Events { get; } = new(capacity * EventsPerActor);

    public OrderedPairs<int, ActorId> SystemActorIndex { get; } = new(capacity);

    public BucketedArray<EventId> ActorEventArray { get; } = new(capacity);

    public BucketedArray<ActorId> EventActorArray { get; } = new(capacity * EventsPerActor);

    public BucketedArray<TransactionData> EventTransactionArray { get; } = new(capacity * EventsPerActor);

    /// <summary>Each actor's history, in recording order rather than tick order.</summary>
    public List<ActorHistory> Histories { get; } = new(capacity);

    public TransactionContainer TransactionContainer { get; } = new(capacity * TransactionsPerActor);

    public ActorId AddActor(in Actor actor)
    {
        var id = new ActorId(Actors.Count);
        Actors.Add(actor);
        SystemActorIndex.Add(actor.BindingTag, id);

        ActorEventArray.AddBuckets(Actors.Count - ActorEventArray.BucketCount);
        while (Histories.Count < Actors.Count)
            Histories.Add(new ActorHistory());

        return id;
    }

    public EventId AddEvent(ActorId actor, int tick)
    {
        var id = new EventId(Events.Count);
        ActorEventArray.AddToBucket(actor.IntValue, id);
        Events.Add(tick);

        int missing = Events.Count - EventActorArray.BucketCount;
        EventActorArray.AddBuckets(missing);
        EventTransactionArray.AddBuckets(missing);
        return id;
    }

    public ActorHistory History(ActorId actor) =>
        (uint)actor.IntValue < (uint)Histories.Count
            ? Histories[actor.IntValue]
            : throw new BucketIndexOutOfRangeException();

    public void Clear()
    {
        Actors.Clear();
        Events.Clear();
        SystemActorIndex.Clear();
        ActorEventArray.Clear();
        EventActorArray.Clear();
        EventTransactionArray.Clear();
        foreach (ActorHistory history in Histories)
            history.Clear();

        TransactionContainer.Clear();
    }
}
