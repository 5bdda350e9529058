namespace Orvel.Halvic.Modules;

using unsafe OnChanged = delegate* unmanaged<long, UserData, void>;

/// <summary>The function table of <see cref="CuidProvider"/>.</summary>
[HalvicApi]
public unsafe struct CuidProviderApi
{
    public delegate* unmanaged<ModuleState, OnChanged, UserData, ulong> subscribe;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe;
    public delegate* unmanaged<ModuleState, long> get;
    public delegate* unmanaged<ModuleState, long, void> set;
}
