namespace Orvel.Halvic;

/// <summary>Hears the new session key.</summary>
public delegate void SessionKeyChangedCallback(string? sessionKey);

/// <summary>Holds the key of the player's session with the backend.</summary>
public interface ISessionKeyProvider : IHalvicModule
{
    ulong Subscribe(
        SessionKeyChangedCallback callback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    );

    void Unsubscribe(ulong handlerId);
}
