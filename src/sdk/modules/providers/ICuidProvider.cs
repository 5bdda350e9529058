namespace Orvel.Halvic;

/// <summary>Hears the new core user id.</summary>
public delegate void CuidChangedCallback(long coreUserId);

/// <summary>Holds the player's core user id.</summary>
public interface ICuidProvider : IHalvicModule
{
    ulong Subscribe(
        CuidChangedCallback callback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    );

    void Unsubscribe(ulong handle);

    long Get();

    void Set(long coreUserId);
}
