/*
 * Describes the native entry points for the core user id, with the id passed as a plain long
 * throughout.
 */
namespace Orvel.Halvic.Modules;

using unsafe OnChanged = delegate* unmanaged<long, UserData, void>;

[HalvicApi]
public unsafe struct CuidProviderApi
{
    public delegate* unmanaged<ModuleState, OnChanged, UserData, ulong> subscribe;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe;
    public delegate* unmanaged<ModuleState, long> get;
    public delegate* unmanaged<ModuleState, long, void> set;
}
