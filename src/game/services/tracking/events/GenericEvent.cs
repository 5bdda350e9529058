namespace Pellum.Shared;

/// <summary>Something to track that has no document of its own: a name and up to 15 texts.</summary>
public readonly record struct GenericEvent(
    string EventName,
    string TriggerName,
    string TrackingVersion,
    params string?[] Args
) : IEvent
{
    /// <summary>The text at a position counted from 1, or null.</summary>
    public string? Arg(int number) => Args.ElementAtOrDefault(number - 1);
}
