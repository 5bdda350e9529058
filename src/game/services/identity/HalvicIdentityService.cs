/*
 * Subscribes to the SDK in the constructor, starts a connection on AutomaticConnect and waits for
 * the SDK to call OnConnected or OnFailed. Success records the user and the logged-in state, which
 * the getters and ShowTarnholtAccount rely on, then tells the caller and the event service;
 * failure tells only the caller. Shutdown ends the subscriptions.
 */
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>Connects the player through the SDK and announces each success.</summary>
public sealed class HalvicIdentityService : IPlayerIdentityService
{
    private const SignInError ERRORS_TO_NOT_RECONNECT_ON = SignInError.UserForgotten | SignInError.InvalidCredentials;

    private readonly IIdentity identity;
    private readonly ICuidProvider cuidProvider;
    private readonly IEventService events;
    private readonly IIdentityViewsController views;
    private readonly List<Subscription> subscriptions;

    private Action<IdentityConnectSucceeded>? onSuccess;
    private Action<IdentityConnectError>? onError;
    private LoginState loginState;
    private IdentityConnectSucceeded connectedUser;

    public HalvicIdentityService(
        IIdentity identity,
        ICuidProvider cuidProvider,
        IEventService events,
        IIdentityViewsController views,
        ISessionKeyProvider sessionKeys,
        ISignInClientProvider signInClients
    )
    {
        this.identity = identity;
        this.cuidProvider = cuidProvider;
        this.events = events;
        this.views = views;

        // Arguments are evaluated from left to right, so the one handler variable already holds
        // the value from the Subscribe call beside it when the record takes it. The callbacks do
        // nothing; OnConnected asks cuidProvider for the id itself.
        Subscription[] providers =
        [
            new(sessionKeys, sessionKeys.Unsubscribe, sessionKeys.Subscribe(_ => { }, out var handler), handler),
            new(signInClients, signInClients.Unsubscribe, signInClients.Subscribe(_ => { }, out handler), handler),
            new(cuidProvider, cuidProvider.Unsubscribe, cuidProvider.Subscribe(_ => { }, out handler), handler),
        ];
        subscriptions =
        [
            new(
                identity,
                identity.UnsubscribeToConnect,
                identity.SubscribeToConnect(OnConnected, OnFailed, out handler),
                handler
            ),
            new(
                identity,
                identity.UnsubscribeToConnectionUserLoggedOut,
                identity.SubscribeToUserLoggedOut(_ => { }, out handler),
                handler
            ),
            .. providers,
        ];
    }

    public void AutomaticConnect(Action<IdentityConnectSucceeded>? onSuccess, Action<IdentityConnectError>? onError)
    {
        // The state and callbacks are in place before the SDK is asked, so an outcome reported
        // during the call finds them.
        loginState = LoginState.LoggingIn;
        this.onSuccess = onSuccess;
        this.onError = onError;
        identity.AutomaticConnect();
    }

    public IdentityConnectSucceeded GetCurrentLoggedInUser() => connectedUser;

    public LoginState GetLoginState() => loginState;

    public long GetCoreUserId() => cuidProvider.Get();

    public TarnholtAccountPopupOpenResult ShowTarnholtAccount()
    {
        if (loginState != LoginState.LoggedIn)
            return TarnholtAccountPopupOpenResult.ErrorUserNotLoggedIn;

        views.LoadAndShow();
        return TarnholtAccountPopupOpenResult.Success;
    }

    public void Shutdown()
    {
        subscriptions.ForEach(subscription => subscription.End());
        subscriptions.Clear();
    }

    private void OnConnected()
    {
        // State and user are set first, so that callbacks and event listeners which ask this
        // service see the new player.
        loginState = LoginState.LoggedIn;
        connectedUser = new(cuidProvider.Get());
        onSuccess?.Invoke(connectedUser);
        events.Trigger(connectedUser);
    }

    private void OnFailed(IdentityResult result)
    {
        var error = HalvicEventMapper.ToLoginError(result);
        // HasFlag is true when all bits of the error lie in the set: UserForgotten stops the SDK's
        // retries, while errors outside the set leave them running.
        if (ERRORS_TO_NOT_RECONNECT_ON.HasFlag(error))
            identity.StopRetries();
        onError?.Invoke(new(error));
    }

    private sealed record Subscription(
        IHalvicModule Module,
        Action<ulong> Unsubscribe,
        ulong Handle,
        NativeAllocationsHandler? Handler
    )
    {
        // The SDK may have been taken down first, and a freed module must not be called.
        public void End()
        {
            if (Module.IsNativeInstanceAvailable && Handle != 0)
                Unsubscribe(Handle);
            // Runs even if the unsubscribe was skipped, and after it, so the handler is not
            // disposed while its subscription is being ended.
            Handler?.Dispose();
        }
    }
}
