/*
 * Gives the kernel tests a small running world and short ways to fill it. A test binds a body to a
 * tag, wakes actors with that tag at chosen ticks, calls Run, then reads the history or the tagged
 * actors. The Bind overloads and BindScoped end in the same SystemManager.Add call.
 */
namespace Vasklo.Tests;

/// <summary>A started scheduler whose systems are lambdas.</summary>
internal sealed class Toy
{
    public static readonly TransactionCmd Hit = new(1, 0);
    public static readonly TransactionCmd Note = new(2, 0);

    public Toy(int gridSize = 9)
    {
        // The capacities are starting sizes, not limits: a test binds three tags and adds three
        // actors.
        Velmora = Velmora.Create(gridSize, gridSize, systemCapacity: 1, actorCapacity: 2, out EventScheduler scheduler);
        Scheduler = scheduler;
        Velmora.Start(scheduler);
    }

    public Velmora Velmora { get; }

    public EventScheduler Scheduler { get; }

    public void Bind(int tag, Action<Activation> body) =>
        Bind(tag, new SystemDefinition((_, ref _, in activation, ref _) => body(activation)));

    /// <summary>Binds a system that makes an event of each activation.</summary>
    public void BindScoped(int tag, Action<Activation> body) =>
        Bind(
            tag,
            new SystemDefinition(
                (scheduler, ref _, in activation, ref result) =>
                {
                    // The scope encloses the body, and closing it is what fills in the
                    // activation's result.
                    scheduler.BeginActivationScope(activation);
                    body(activation);
                    scheduler.EndActivationScope(out result);
                }
            )
        );

    public void Bind(int tag, SystemDefinition system) => SystemManager.Add(Velmora, Scheduler, system, tag);

    /// <summary>Adds an actor and wakes it at each of the ticks.</summary>
    public ActorId Wake(int tag, params int[] ticks)
    {
        ActorId actor = Scheduler.AddActor(tag);
        foreach (int tick in ticks)
            Scheduler.Activate(actor, TransactionCmd.Pulse, tick);

        return actor;
    }

    /// <summary>
    /// An Update that returns true fails the test here.
    /// </summary>
    public void Run() => Assert.False(Scheduler.Update(10_000));

    /// <summary>
    /// Copied into a new list, so later scheduler changes do not alter what a test holds.
    /// </summary>
    public List<Transaction> History(ActorId actor) => [.. Scheduler.History(actor)];

    public List<ActorId> Tagged(int tag, int mask = TagQuery.Exact) => [.. Scheduler.ActorsWithTag(tag, mask)];
}
