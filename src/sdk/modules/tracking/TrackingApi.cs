namespace Orvel.Halvic.Modules;

using unsafe OnEvent = delegate* unmanaged<long, Utf8Text, UserData, void>;

[HalvicApi]
public unsafe struct TrackingApi
{
    public delegate* unmanaged<ModuleState, Utf8Text, void> track_event;
    public delegate* unmanaged<ModuleState, Utf8Text, void> blocking_track_event;
    public delegate* unmanaged<ModuleState, long, OnEvent, UserData, long> subscribe_event;
    public delegate* unmanaged<ModuleState, long, void> cancel_subscription;
}
