/*
 * Sets up the native holder of the sign-in source and describes its entry points; the class adds
 * no methods of its own, and modules such as Notification take it as a dependency.
 */
namespace Orvel.Halvic.Modules;

using unsafe OnChanged = delegate* unmanaged<int, UserData, void>;

/// <summary>Holds where the player's sign-in came from.</summary>
public sealed class SignInSourceProvider(Logger? logger)
    : NativeModule<SignInSourceProviderApi>(logger),
        ISignInSourceProvider;

public interface ISignInSourceProvider : IHalvicModule;

[HalvicApi]
public unsafe struct SignInSourceProviderApi
{
    public delegate* unmanaged<ModuleState, OnChanged, UserData, ulong> subscribe;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe;
    public delegate* unmanaged<ModuleState, int> get;
    public delegate* unmanaged<ModuleState, int, void> set;
}
