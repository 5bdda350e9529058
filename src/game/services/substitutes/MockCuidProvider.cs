/*
 * Stores one core user id and passes each value given to Set on to the subscribers, in the order
 * they subscribed, even when the id is unchanged.
 */
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>A core user id that is set by hand.</summary>
public sealed class MockCuidProvider : SubstituteModule, ICuidProvider
{
    private readonly OrderedDictionary<ulong, CuidChangedCallback> callbacks = [];
    private ulong nextHandlerId = 42;
    private long cuid;

    public ulong Subscribe(
        CuidChangedCallback callback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        callbacks[nextHandlerId] = callback;
        nativeAllocationsHandler = new((int)nextHandlerId);
        return nextHandlerId++;
    }

    public void Unsubscribe(ulong handle) => callbacks.Remove(handle);

    public long Get() => cuid;

    public void Set(long coreUserId)
    {
        cuid = coreUserId;
        // Loops over a copy, so a callback may subscribe or unsubscribe without breaking the loop.
        // The id is stored first, so Get already returns the new one.
        foreach (var callback in callbacks.Values.ToArray())
            callback(coreUserId);
    }
}
