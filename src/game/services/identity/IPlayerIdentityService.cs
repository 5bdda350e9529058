namespace Pellum.Shared;

/// <summary>Whether the player is connected. A failed attempt stays at <see cref="LoggingIn"/>: the SDK retries.</summary>
public enum LoginState
{
    Idle,
    LoggingIn,
    LoggedIn,
}

/// <summary>Whether the account screen could be opened.</summary>
public enum TarnholtAccountPopupOpenResult
{
    Success,
    ErrorNetworkUnavailable,
    ErrorUserNotLoggedIn,
    ErrorClientStateIsNotSynced,
    ErrorTarnholtAccountViewNotReady,
}

/// <summary>Published whenever the player has been connected.</summary>
public readonly record struct IdentityConnectSucceeded(long CoreUserId) : IEvent;

/// <summary>Why an attempt to connect failed.</summary>
public readonly record struct IdentityConnectError(SignInError SignInError);

/// <summary>The player's account, as the rest of the game sees it.</summary>
public interface IPlayerIdentityService : IShutdown
{
    /// <summary>Starts to connect. Only the callbacks of the latest call hear of the outcome.</summary>
    void AutomaticConnect(Action<IdentityConnectSucceeded>? onSuccess, Action<IdentityConnectError>? onError);

    /// <summary>User 0 until the first success.</summary>
    IdentityConnectSucceeded GetCurrentLoggedInUser();

    TarnholtAccountPopupOpenResult ShowTarnholtAccount();

    LoginState GetLoginState();

    /// <summary>The id that the platform knows now, connected or not.</summary>
    long GetCoreUserId();
}
