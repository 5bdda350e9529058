namespace Orvel.Halvic.Modules;

/// <summary>The ids of this installation.</summary>
public sealed class TrackingIdProvider(Logger? logger, DeviceInfo? deviceInfo)
    : NativeModule<TrackingIdProviderApi>(logger, deviceInfo);

[HalvicApi]
public struct TrackingIdProviderApi
{
    public nint get_install_id;
    public nint get_uacid;
    public nint set_uacid;
    public nint subscribe_uacid_changes;
    public nint unsubscribe_uacid_changes;
}
