namespace Orvel.Halvic;

/// <summary>Hears that the player is connected; <see cref="ICuidProvider"/> then knows as whom.</summary>
public delegate void IdentitySuccessCallback();

/// <summary>Hears why connecting failed.</summary>
public delegate void IdentityFailureCallback(IdentityResult error);

/// <summary>Hears who logged out.</summary>
public delegate void IdentityUserLoggedOutCallback(long userId);

/// <summary>Connects the player to their account. To end a subscription, unsubscribe and then dispose its handler.</summary>
public interface IIdentity : IHalvicModule
{
    /// <summary>Starts connecting; every subscriber hears the outcome.</summary>
    void AutomaticConnect();

    void StopRetries();

    ulong SubscribeToConnect(
        IdentitySuccessCallback successCallback,
        IdentityFailureCallback failureCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    );

    void UnsubscribeToConnect(ulong callbackHandle);

    ulong SubscribeToUserLoggedOut(
        IdentityUserLoggedOutCallback userLoggedOutCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    );

    void UnsubscribeToConnectionUserLoggedOut(ulong callbackHandle);
}
