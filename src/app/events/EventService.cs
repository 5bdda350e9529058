namespace Pellum.App;

/// <summary>Keeps one multicast delegate per event type. Being immutable, it cannot change under a delivery.</summary>
public sealed class EventService : IEventService
{
    private readonly Dictionary<Type, Delegate> delegates = [];

    public void Subscribe<T>(Action<T> handler)
        where T : IEvent => delegates[typeof(T)] = HandlersOf<T>() + handler;

    public void Unsubscribe<T>(Action<T> handler)
        where T : IEvent
    {
        if (HandlersOf<T>() - handler is { } remaining)
            delegates[typeof(T)] = remaining;
        else
            delegates.Remove(typeof(T));
    }

    public void Trigger<T>(T record)
        where T : IEvent => HandlersOf<T>()?.Invoke(record);

    private Action<T>? HandlersOf<T>() => (Action<T>?)delegates.GetValueOrDefault(typeof(T));
}
