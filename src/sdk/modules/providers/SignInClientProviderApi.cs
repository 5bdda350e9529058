/*
 * Describes the native entry points for the sign-in client code, an int when read, set or
 * reported.
 */
namespace Orvel.Halvic.Modules;

using unsafe OnChanged = delegate* unmanaged<int, UserData, void>;

[HalvicApi]
public unsafe struct SignInClientProviderApi
{
    public delegate* unmanaged<ModuleState, OnChanged, UserData, ulong> subscribe;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe;
    public delegate* unmanaged<ModuleState, int> get;
    public delegate* unmanaged<ModuleState, int, void> set;
}
