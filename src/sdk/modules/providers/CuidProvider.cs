/*
 * Reads, sets and watches the core user id held by the native side. Subscribe registers the
 * delegate with Listen, then gives the user data to native code, whose calls come back through
 * Deliver.
 */
using System.Runtime.InteropServices;

namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="ICuidProvider"/>
public sealed unsafe class CuidProvider(Logger? logger) : NativeModule<CuidProviderApi>(logger), ICuidProvider
{
    private const int ChangedId = 0;

    public ulong Subscribe(
        CuidChangedCallback callback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        var userData = Listen(
            out nativeAllocationsHandler,
            callbackThreadDispatcher,
            (ChangedId, values => callback((long)values[0]!))
        );
        return Api.subscribe(State, &HalvicCuidProviderApiSubscribeCallback, userData);
    }

    /// <summary>
    /// Leaves alone the allocations handler that Subscribe gave out; the caller still holds it.
    /// </summary>
    public void Unsubscribe(ulong handle) => Api.unsubscribe(State, handle);

    public long Get() => Api.get(State);

    public void Set(long coreUserId) => Api.set(State, coreUserId);

    /// <summary>
    /// Must box a long, since the listener unboxes to exactly that type.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void HalvicCuidProviderApiSubscribeCallback(long coreUserId, UserData userData) =>
        Deliver(userData, ChangedId, () => [coreUserId]);
}
