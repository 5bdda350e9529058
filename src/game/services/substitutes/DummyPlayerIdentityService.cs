/*
 * Stands in for the player identity with constant answers and no connection state, so the current
 * user can be read without connecting first.
 */
namespace Pellum.Shared;

/// <summary>An identity for running without the SDK: connecting succeeds at once, as a fixed user.</summary>
public sealed class DummyPlayerIdentityService(IEventService events) : IPlayerIdentityService
{
    private const long UserId = 4711;

    public static IdentityConnectSucceeded GetIdentityLoginSucceeded() => new(UserId);

    public void AutomaticConnect(Action<IdentityConnectSucceeded>? onSuccess, Action<IdentityConnectError>? onError)
    {
        // The caller's callback runs before the event goes out, so its work is done when the
        // event's subscribers hear. The onError callback is never used.
        onSuccess?.Invoke(GetIdentityLoginSucceeded());
        events.Trigger(new IdentityConnectSucceeded(0));
    }

    public IdentityConnectSucceeded GetCurrentLoggedInUser() => GetIdentityLoginSucceeded();

    public TarnholtAccountPopupOpenResult ShowTarnholtAccount() =>
        throw new NotSupportedException("This identity has no account.");

    public LoginState GetLoginState() => LoginState.Idle;

    public long GetCoreUserId() => 0;

    public void Shutdown() { }
}
