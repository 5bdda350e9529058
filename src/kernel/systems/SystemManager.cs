namespace Vasklo;

/// <summary>Binds systems to tags and calls them. Systems start and stop in the order in which they were bound.</summary>
public static class SystemManager
{
    /// <summary>A tag keeps the system it was bound to first; a second start or stop function for it is an error.</summary>
    public static void Add(Velmora velmora, EventScheduler scheduler, SystemDefinition system, int bindingTag)
    {
        scheduler.ActivateFuncs.TryAdd(bindingTag, system.OnActivate);
        if (system.OnComplete is { } complete)
            scheduler.CompleteFuncs.TryAdd(bindingTag, complete);

        if (system.OnStart is { } start)
            velmora.StartFuncs.Add(bindingTag, start);

        if (system.OnStop is { } stop)
            velmora.StopFuncs.Add(bindingTag, stop);
    }

    public static void Add(
        Velmora velmora,
        EventScheduler scheduler,
        params ReadOnlySpan<(SystemDefinition System, int Tag)> bindings
    )
    {
        foreach ((SystemDefinition system, int tag) in bindings)
            Add(velmora, scheduler, system, tag);
    }

    public static void InvokeStart(Velmora velmora, EventScheduler scheduler)
    {
        foreach ((int tag, StartFunc start) in velmora.StartFuncs)
            start(scheduler, tag);
    }

    public static void InvokeStop(Velmora velmora, EventScheduler scheduler)
    {
        foreach ((int tag, StopFunc stop) in velmora.StopFuncs)
            stop(scheduler, tag);
    }

    public static void InvokeActivate(
        EventScheduler scheduler,
        in Activation activation,
        out ActivationResult result
    ) => scheduler.InvokeActivation(activation, out result);

    public static void InvokeComplete(EventScheduler scheduler, int bindingTag, ActorId actorId)
    {
        if (!scheduler.CompleteFuncs.TryGetValue(bindingTag, out CompleteFunc? complete))
            return;

        Actor copy = scheduler[actorId];
        complete(scheduler, ref copy, actorId);
        scheduler[actorId] = copy;
    }
}
