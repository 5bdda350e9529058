using System.Reflection;

namespace Vasklo;

/// <summary>Handles a transaction that woke an actor. Changes to the actor's record are thrown away.</summary>
public delegate void ActivateFunc(
    EventScheduler scheduler,
    ref Actor actor,
    in Activation activation,
    ref ActivationResult result
);

/// <summary>Folds a finished run's transactions into an actor's record, which is then stored.</summary>
public delegate void CompleteFunc(EventScheduler scheduler, ref Actor actor, ActorId actorId);

/// <summary>Adds the actors of a tag when a run starts.</summary>
public delegate void StartFunc(EventScheduler scheduler, int bindingTag);

/// <summary>Takes what should outlive the run from the actors of a tag.</summary>
public delegate void StopFunc(EventScheduler scheduler, int bindingTag);

/// <summary>The functions that run one kind of actor.</summary>
public sealed record SystemDefinition(ActivateFunc OnActivate)
{
    public CompleteFunc? OnComplete { get; init; }

    public StartFunc? OnStart { get; init; }

    public StopFunc? OnStop { get; init; }

    /// <summary>
    /// Reads a system from the static methods of a type. <c>OnActivate</c> is required; where a method has a wrapper
    /// such as <c>CallActivate</c>, that is bound in its place.
    /// </summary>
    public static SystemDefinition Of(Type system) =>
        new(Find<ActivateFunc>(system, "Activate") ?? throw new MissingMethodException($"{system.FullName}:OnActivate"))
        {
            OnComplete = Find<CompleteFunc>(system, "Complete"),
            OnStart = Find<StartFunc>(system, "Start"),
            OnStop = Find<StopFunc>(system, "Stop"),
        };

    private static T? Find<T>(Type system, string role)
        where T : Delegate
    {
        const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        return system.GetMethod($"On{role}", AnyStatic) is { } plain
            ? (system.GetMethod($"Call{role}", AnyStatic) ?? plain).CreateDelegate<T>()
            : null;
    }
}
