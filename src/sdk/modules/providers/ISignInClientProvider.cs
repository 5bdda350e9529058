namespace Orvel.Halvic;

/// <summary>Hears the new sign-in client code.</summary>
public delegate void SignInClientChangedCallback(int signInClient);

/// <summary>Holds the code of the client that the player signed in with.</summary>
public interface ISignInClientProvider : IHalvicModule
{
    ulong Subscribe(
        SignInClientChangedCallback callback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    );

    void Unsubscribe(ulong callbackHandle);
}
