namespace Orvel.Halvic.Modules;

/// <summary>Checks at intervals that the other modules are working.</summary>
public sealed class HealthMonitor(
    Logger? logger,
    Assert? assert,
    Time? time,
    Http? http,
    Timer? timer,
    TaskQueue? taskQueue,
    DeviceInfo? deviceInfo,
    CuidProvider? cuidProvider,
    TrackingIdProvider? trackingIdProvider,
    JsonRpc? jsonRpc,
    Tracking? tracking,
    Downloader? downloader,
    UrlProvider? urlProvider,
    ItemDeliverer? itemDeliverer,
    Inventory? inventory,
    HealthMonitorConfig config
)
    : NativeModule<HealthMonitorApi>(
        logger,
        assert,
        time,
        http,
        timer,
        taskQueue,
        deviceInfo,
        cuidProvider,
        trackingIdProvider,
        jsonRpc,
        tracking,
        downloader,
        urlProvider,
        itemDeliverer,
        inventory,
        config.ByValue()
    );

[HalvicApi(TableFirst = true)]
public struct HealthMonitorApi
{
    public nint add_monitor;
    public nint remove_monitor;
    public nint enable_monitor;
    public nint is_monitor_enabled;
    public nint set_interval;
}

/// <summary>How often the health monitor looks, and at what.</summary>
public sealed record HealthMonitorConfig(long Interval, bool PerformanceMonitorEnabled)
    : MarshalledRecord<Marshaling_C_API_HealthMonitorConfig>
{
    public override int GetHashCode() => RecordHash.Of(this);

    protected override Marshaling_C_API_HealthMonitorConfig CreateNativeBase(MultiLevelStructAllocator allocator) =>
        new() { interval = Interval, performanceMonitorEnabled = PerformanceMonitorEnabled };
}

public struct Marshaling_C_API_HealthMonitorConfig
{
    public long interval;
    public BlittableBoolean performanceMonitorEnabled;
}
