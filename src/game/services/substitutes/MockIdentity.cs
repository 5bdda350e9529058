/*
 * Plays a connection through by hand. AutomaticConnect moves the state to Connecting, after which
 * TriggerFail or TriggerSuccess decides the outcome and calls the subscriber, if there is one. A
 * failure leads to Retrying, from which a success is still accepted, and StopRetries leads back to
 * Idle. The user id lives in the given ICuidProvider, from which the account and connection data
 * are read on each call.
 */
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>Where a <see cref="MockIdentity"/> is with connecting.</summary>
public enum MockIdentityState
{
    Idle,
    Connecting,
    Retrying,
}

/// <summary>An SDK identity whose connections succeed or fail when told to. It takes one subscriber.</summary>
public sealed class MockIdentity(ICuidProvider cuidProvider) : SubstituteModule, IIdentity
{
    private const int Handle = 1;

    /// <summary>
    /// One nullable pair, so both callbacks are present or neither is. A second subscription
    /// replaces the first.
    /// </summary>
    private (IdentitySuccessCallback OnSuccess, IdentityFailureCallback OnFailure)? subscriber;

    public MockIdentityState State { get; private set; }
    public bool IsSubscribing => subscriber is not null;

    public void AutomaticConnect() => State = MockIdentityState.Connecting;

    public void StopRetries() => State = MockIdentityState.Idle;

    public void CancelConnectionRetry() => StopRetries();

    public IdentityAccountData GetCurrentAccount() => new(cuidProvider.Get(), "MOCK USER");

    public IdentityConnectionData GetConnectionData() => new(cuidProvider.Get());

    public ulong SubscribeToConnect(
        IdentitySuccessCallback successCallback,
        IdentityFailureCallback failureCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        subscriber = (successCallback, failureCallback);
        nativeAllocationsHandler = new(Handle);
        return Handle;
    }

    /// <summary>
    /// The handle isn't checked, since there is at most one subscriber to drop.
    /// </summary>
    public void UnsubscribeToConnect(ulong callbackHandle) => subscriber = null;

    // Its user never logs out, so there is nothing to keep or to drop.
    public ulong SubscribeToUserLoggedOut(
        IdentityUserLoggedOutCallback userLoggedOutCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        nativeAllocationsHandler = new(Handle);
        return Handle;
    }

    public void UnsubscribeToConnectionUserLoggedOut(ulong callbackHandle) { }

    public void TriggerFail(IdentityResult result)
    {
        // Only a running attempt can fail: a second call in a row finds Retrying and does nothing
        // until AutomaticConnect is called again.
        if (State != MockIdentityState.Connecting)
            return;

        // Changed before the callback, so a subscriber that calls StopRetries or AutomaticConnect
        // from it has the last word on the state.
        State = MockIdentityState.Retrying;
        subscriber?.OnFailure(result);
    }

    public void TriggerSuccess(long coreUserId)
    {
        if (State == MockIdentityState.Idle)
            return;

        // Comes before the callback, so a subscriber that asks for the account on success gets the
        // id it has just connected as.
        cuidProvider.Set(coreUserId);
        subscriber?.OnSuccess();
    }
}
