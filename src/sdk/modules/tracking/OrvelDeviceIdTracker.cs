namespace Orvel.Halvic.Modules;

/// <summary>Reports the id of this device by itself.</summary>
public sealed class OrvelDeviceIdTracker(
    Assert? assert,
    Logger? logger,
    TrackingIdProvider? trackingIdProvider,
    Tracking? tracking,
    AndroidActivityProvider? androidActivityProvider
) : NativeModule<OrvelDeviceIdTrackerApi>(assert, logger, trackingIdProvider, tracking, androidActivityProvider);

[HalvicApi(Android = true)]
public unsafe struct OrvelDeviceIdTrackerApi
{
    public delegate* unmanaged<ModuleState, long> get_id;
}
