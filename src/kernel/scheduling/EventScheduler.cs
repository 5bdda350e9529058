using System.Runtime.InteropServices;
using Vasklo.Collections;

namespace Vasklo;

/// <summary>
/// All the state of one run of the simulation, and the loop that drives it. Nothing holds a current state: where an
/// actor is and what became of it are read back from transactions. Only one thread may use a scheduler at a time.
/// </summary>
/// <remarks>The capacities are hints. Memory is kept between runs, so a warmed-up run allocates nothing.</remarks>
public sealed class EventScheduler(int gridWidth, int gridHeight, int systemCapacity, int actorCapacity) : IDisposable
{
    private const int VisualsPerActor = 5;

    private ActivationResult activationScope;
    private EventSchedulerStats schedulerStats;

    public int TotalActorCount => ActorContainer.Actors.Count;

    public int TotalEventCount => ActorContainer.Events.Count;

    public int TotalTransactionCount => ActorContainer.TransactionContainer.TotalCount;

    public int ActivationCount => Activations.ActivationCount;

    /// <summary>The activations still waiting, in the order in which they will run.</summary>
    public ReadOnlySpan<Activation> QueuedActivations => Activations.Waiting;

    /// <summary>The latest tick at which anything enters or leaves a cell, or the smallest integer.</summary>
    public int LastGridTick => GridTransactions.LastTick;

    public EventSchedulerStats SchedulerStats => schedulerStats;

    /// <summary>Goes up with each re-execution, which may have undone the cause of an activation queued before it.</summary>
    public int CurrentGeneration { get; internal set; }

    internal Dictionary<int, ActivateFunc> ActivateFuncs { get; } = new(systemCapacity);

    internal Dictionary<int, CompleteFunc> CompleteFuncs { get; } = new(systemCapacity);

    internal ActivationQueue Activations { get; } = new(actorCapacity);

    /// <summary>The stack of events that must run again.</summary>
    internal List<EventSpec> Rescheduled { get; } = new(actorCapacity);

    /// <summary>Activations that are queued only once the current event has been recorded.</summary>
    internal List<Activation> Deferred { get; } = new(actorCapacity);

    internal ActorContainer ActorContainer { get; } = new(actorCapacity);

    internal GridTransactions GridTransactions { get; } = new(gridWidth, gridHeight);

    internal VisualContainer VisualContainer { get; } = new(actorCapacity * VisualsPerActor);

    internal ref ActivationResult ActivationScope => ref activationScope;

    /// <summary>The actor added last by the system that is running.</summary>
    internal ActorId AddedActorId { get; set; }

    /// <summary>Whether the open scope has recorded a transaction.</summary>
    internal bool EventScheduled { get; set; }

    /// <summary>How many calls of <c>Invoke</c> are under way.</summary>
    internal int InvokeScope { get; set; }

    /// <summary>A copy of an actor's record.</summary>
    public Actor this[ActorId actor]
    {
        get => ActorContainer.Actors[actor.IntValue];
        set
        {
            if (ActorContainer.Actors[actor.IntValue].BindingTag != value.BindingTag)
                GridTransactions.ForgetOccupants();
            ActorContainer.Actors[actor.IntValue] = value;
        }
    }

    public int GetBindingTag(ActorId actor) =>
        CollectionsMarshal.AsSpan(ActorContainer.Actors)[actor.IntValue].BindingTag;

    /// <summary>Runs up to that many activations. Returns true if it was interrupted, false if it ran out of work.</summary>
    public bool Update(int maxIterations)
    {
        for (int i = 0; i < maxIterations; i++)
        {
            if (!Step())
                return false;
        }

        schedulerStats.Interrupts++;
        return true;
    }

    /// <summary>Opens an event: all that is recorded until the scope ends can be undone and run again as one.</summary>
    public void BeginActivationScope(in Activation activation)
    {
        // What an invoked system does belongs to its caller's event.
        if (InvokeScope > 0)
            return;

        if (activationScope.IsValid)
            throw new AlreadyInActivationScopeException();

        ResetScope();
        activationScope = new ActivationResult(activation, this.AddEvent(activation.ActorId, activation.Tick));
    }

    /// <summary>Closes the event. The result is valid only if it recorded a transaction.</summary>
    public void EndActivationScope(out ActivationResult result)
    {
        result = InvokeScope == 0 && EventScheduled ? activationScope : default;
        if (InvokeScope == 0)
            ResetScope();
    }

    /// <summary>Forgets the run, also one that an exception cut short. The systems stay registered.</summary>
    public void Clear()
    {
        Activations.ClearActivations();
        Rescheduled.Clear();
        Deferred.Clear();
        ActorContainer.Clear();
        GridTransactions.Clear();
        VisualContainer.Clear();
        ResetScope();
        InvokeScope = 0;
        CurrentGeneration = 0;
        schedulerStats = default;
    }

    /// <summary>Lets every system add its actors to what is recorded, and opens a new generation of activations.</summary>
    /// <remarks>It neither clears the record nor marks a run as started: <see cref="Velmora.Start"/> does both.</remarks>
    public void Start(Velmora velmora)
    {
        SystemManager.InvokeStart(velmora, this);
        CurrentGeneration++;
    }

    /// <summary>Lets every system take its results. <see cref="Velmora.Stop"/> also marks the run as over.</summary>
    public void Stop(Velmora velmora) => SystemManager.InvokeStop(velmora, this);

    public void Dispose()
    {
        Clear();
        ActivateFuncs.Clear();
        CompleteFuncs.Clear();
    }

    private bool Step()
    {
        schedulerStats.Iterations++;
        ActivationResult result;
        int? previousHash = null;
        if (Rescheduled.Count > 0)
        {
            schedulerStats.Reschedules++;
            this.UpdateRescheduledEvent(out result, out previousHash);
        }
        else if (ActivationCount > 0)
        {
            schedulerStats.Activations++;
            this.UpdateActivations(out result);
        }
        else
        {
            return false;
        }

        if (result.IsValid)
            RecordEvent(result, previousHash);

        return true;
    }

    private void RecordEvent(in ActivationResult result, int? previousHash)
    {
        // An event that came out as before cannot have upset the ones after it.
        if (previousHash != result.EventHash)
        {
            schedulerStats.Conflicts++;
            this.RescheduleConflictingEvents(result);
        }

        schedulerStats.Visuals++;
        VisualContainer.EventSpecs.Add(result);

        while (Deferred.Pop(out Activation activation))
            Activations.AddActivation(activation);
    }

    private void ResetScope()
    {
        activationScope = default;
        AddedActorId = default;
        EventScheduled = false;
    }
}
