namespace Orvel.Halvic.Modules;

/// <summary>The function table of <see cref="LifecycleTracking"/>.</summary>
[HalvicApi(Android = true)]
public unsafe struct LifecycleTrackingApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, Utf8Text, nint, uint, void> on_app_start;
    public delegate* unmanaged<ModuleState, void> on_app_got_focus;
}

/// <summary>The native form of <see cref="AppClientModuleVersion"/>.</summary>
public struct Marshaling_C_API_AppClientModuleVersion
{
    public Utf8Text name;
    public Utf8Text version;
}
