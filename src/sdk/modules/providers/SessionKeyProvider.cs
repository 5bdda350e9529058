/*
 * Tells listeners about new session keys. Subscribe pairs the delegate with user data through
 * Listen, and the native callback later finds it again through Deliver and ChangedId.
 */
using System.Runtime.InteropServices;

namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="ISessionKeyProvider"/>
public sealed unsafe class SessionKeyProvider(Logger? logger)
    : NativeModule<SessionKeyProviderApi>(logger),
        ISessionKeyProvider
{
    private const int ChangedId = 0;

    public ulong Subscribe(
        SessionKeyChangedCallback callback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        var userData = Listen(
            out nativeAllocationsHandler,
            callbackThreadDispatcher,
            (ChangedId, values => callback((string?)values[0]))
        );
        return Api.subscribe(State, &HalvicSessionKeyProviderApiSubscribeCallback, userData);
    }

    /// <summary>
    /// Expects the handle that Subscribe returned, not the user data or the allocations handler.
    /// </summary>
    public void Unsubscribe(ulong handlerId) => Api.unsubscribe(State, handlerId);

    /// <summary>
    /// The key arrives as native text and may become a null string, which the listener passes on.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void HalvicSessionKeyProviderApiSubscribeCallback(Utf8Text sessionKey, UserData userData) =>
        Deliver(userData, ChangedId, () => [sessionKey.AsString()]);
}
