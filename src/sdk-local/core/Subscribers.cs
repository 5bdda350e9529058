namespace Pellum.SdkLocal;

/// <summary>The listeners of one event, by the non-zero handle that each was given.</summary>
internal sealed class Subscribers<T>
{
    private readonly SortedDictionary<ulong, Action<T>> listeners = [];
    private ulong lastHandle;

    public ulong Add(Action<T> listener)
    {
        listeners[++lastHandle] = listener;
        return lastHandle;
    }

    public void Remove(ulong handle) => listeners.Remove(handle);

    public void Notify(T value)
    {
        // A listener may subscribe or unsubscribe others while it is being told.
        foreach (var handle in listeners.Keys.ToArray())
            listeners.GetValueOrDefault(handle)?.Invoke(value);
    }
}
