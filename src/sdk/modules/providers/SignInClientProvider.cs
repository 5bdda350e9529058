/*
 * Tells listeners about new sign-in client codes. Subscribe obtains user data from Listen before
 * the native subscription, because native code hands that value back with each change.
 */
using System.Runtime.InteropServices;

namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="ISignInClientProvider"/>
public sealed unsafe class SignInClientProvider(Logger? logger)
    : NativeModule<SignInClientProviderApi>(logger),
        ISignInClientProvider
{
    private const int ChangedId = 0;

    public ulong Subscribe(
        SignInClientChangedCallback callback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        var userData = Listen(
            out nativeAllocationsHandler,
            callbackThreadDispatcher,
            (ChangedId, values => callback((int)values[0]!))
        );
        return Api.subscribe(State, &HalvicSignInClientProviderApiSubscribeCallback, userData);
    }

    public void Unsubscribe(ulong callbackHandle) => Api.unsubscribe(State, callbackHandle);

    /// <summary>
    /// The code is boxed as an int and unboxed as an int by the listener; widening one side alone
    /// would make the cast throw.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void HalvicSignInClientProviderApiSubscribeCallback(int signInClient, UserData userData) =>
        Deliver(userData, ChangedId, () => [signInClient]);
}
