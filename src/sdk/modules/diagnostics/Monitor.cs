namespace Orvel.Halvic.Modules;

/// <summary>Streams the state of the SDK to a developer's monitor.</summary>
public sealed class Monitor(
    Logger? logger,
    Assert? assert,
    Timer? timer,
    CuidProvider? cuidProvider,
    TrackingIdProvider? trackingIdProvider,
    DeviceInfo? deviceInfo,
    Http? http,
    TaskQueue? taskQueue,
    int orvelAppId,
    MonitorBuildVariation buildVariation
)
    : NativeModule<MonitorApi>(
        logger,
        assert,
        timer,
        cuidProvider,
        trackingIdProvider,
        deviceInfo,
        http,
        taskQueue,
        orvelAppId,
        buildVariation
    );

[HalvicApi(TableFirst = true)]
public struct MonitorApi
{
    public nint subscribe_connection_change_listener;
    public nint unsubscribe_connection_change_listener;
    public nint connect;
    public nint disconnect;
    public nint get_server_url;
    public nint get_device_viewer_url;
    public nint get_connection_state;
    public nint register_snapshot;
    public nint unregister_snapshot;
    public nint add_status_text;
    public nint add_tab;
    public nint add_line;
    public nint add_empty_line;
    public nint add_key_value;
    public nint add_table;
    public nint snapshot_add_row;
    public nint register_text_stream;
    public nint unregister_text_stream;
    public nint push_text;
    public nint is_text_stream_enabled;
    public nint register_measure_stream;
    public nint unregister_measure_stream;
    public nint push_measure;
    public nint is_measure_stream_enabled;
    public nint register_action;
    public nint unregister_action;
    public nint set_command_callback;
    public nint push_command_response;
    public nint set_deeplink_callback;
    public nint push_deeplink_response;
    public nint internal_get_internal_api;
}

/// <summary>The kind of build that the monitor reports as.</summary>
public enum MonitorBuildVariation
{
    HALVIC_MONITOR_BUILD_VARIATION_DEV = 0,
    HALVIC_MONITOR_BUILD_VARIATION_QA = 1,
    HALVIC_MONITOR_BUILD_VARIATION_LIVE = 2,
}
