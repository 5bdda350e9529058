namespace Orvel.Halvic.Modules;

[HalvicApi(Android = true)]
public unsafe struct LifecycleTrackingApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, Utf8Text, Utf8Text, nint, uint, void> on_app_start;
    public delegate* unmanaged<ModuleState, void> on_app_got_focus;
}

public struct Marshaling_C_API_AppClientModuleVersion
{
    public Utf8Text name;
    public Utf8Text version;
}
