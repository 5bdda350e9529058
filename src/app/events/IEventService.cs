namespace Pellum.App;

/// <summary>Marks a record that can be published on the <see cref="IEventService"/>.</summary>
public interface IEvent;

/// <summary>The application's publish and subscribe bus. Handlers run at once, in the order they subscribed.</summary>
public interface IEventService
{
    void Subscribe<T>(Action<T> handler)
        where T : IEvent;

    void Unsubscribe<T>(Action<T> handler)
        where T : IEvent;

    /// <summary>Calls the handlers of exactly <typeparamref name="T"/>. A handler's exception ends the delivery.</summary>
    void Trigger<T>(T record)
        where T : IEvent;
}
