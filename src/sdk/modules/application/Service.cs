/*
 * Binds the message library to a managed module. Service collects its arguments into one list for
 * NativeModule: 24 modules that pass through Required, then the app id, the app version and the
 * build variation, which do not. The list is not in constructor order, because
 * androidActivityProvider is the 12th parameter but the 23rd module handed on. Arguments are
 * matched by position, so a new dependency has to be placed in the inner list deliberately and not
 * just appended to the constructor. A null orvelAppVersion is passed on as it is.
 */
namespace Orvel.Halvic.Modules;

/// <summary>Messages from the backend to the player. Its library takes the activity provider next to last.</summary>
public sealed class Service(
    Logger logger,
    Assert assert,
    FileSystem fileSystem,
    RootDirProvider rootDirProvider,
    Timer timer,
    CuidProvider cuidProvider,
    Tracking tracking,
    TrackingIdProvider trackingIdProvider,
    DeviceInfo deviceInfo,
    SignInSourceProvider signInSourceProvider,
    SessionKeyProvider sessionKeyProvider,
    AndroidActivityProvider androidActivityProvider,
    Libzip libzip,
    Downloader downloader,
    Http http,
    JsonRpc jsonRpc,
    UrlLauncher urlLauncher,
    PopupWebview popupWebview,
    Monitor monitor,
    TaskQueue taskQueue,
    NamedEvents namedEvents,
    AbTest abTest,
    App app,
    AndroidInfo androidInfo,
    int orvelAppId,
    string? orvelAppVersion,
    HalvicServiceBuildVariation buildVariation
)
    : NativeModule<ServiceApi>([
        .. Required(
            logger,
            assert,
            fileSystem,
            rootDirProvider,
            timer,
            cuidProvider,
            tracking,
            trackingIdProvider,
            deviceInfo,
            signInSourceProvider,
            sessionKeyProvider,
            libzip,
            downloader,
            http,
            jsonRpc,
            urlLauncher,
            popupWebview,
            monitor,
            taskQueue,
            namedEvents,
            abTest,
            app,
            androidActivityProvider,
            androidInfo
        ),
        orvelAppId,
        orvelAppVersion,
        buildVariation,
    ]),
        IService;

public interface IService : IHalvicModule;

/// <summary>
/// Both this table and DeviceInfoApi set Android, and the modules of both take an
/// AndroidActivityProvider. The struct needs no unsafe modifier because its entries are plain nint
/// values; calling one means casting it first to a function pointer with the right signature.
/// </summary>
[HalvicApi(Android = true)]
public struct ServiceApi
{
    public nint subscribe_event_listener;
    public nint unsubscribe_event_listener;
    public nint enable_message_processing;
    public nint process_query;
    public nint get_current_server_time;
    /// <summary>
    /// Entries lie in memory in declared order, one pointer each. This is the sixth, so it starts
    /// at byte 40 in a 64-bit process, and an entry inserted above it would move it to 48.
    /// </summary>
    public nint get_message;
    public nint get_message_by_service_id;
    public nint close_message_handle;
    public nint get_message_id;
    public nint get_message_type;
    public nint get_message_view_type;
    public nint get_message_is_forced;
    public nint get_message_expiry_time;
    public nint get_message_service_id;
    public nint get_message_provider;
    public nint get_message_provider_id;
    public nint get_message_ab_test_name;
    public nint get_message_sub_message_count;
    public nint get_message_sub_message_by_index;
    public nint get_message_text;
    public nint get_message_resource;
    public nint get_message_action_ui_behaviour;
    public nint set_message_metadata;
    public nint get_message_metadata;
    public nint message_displayed;
    public nint execute_message_action;
    public nint is_message_action_executing;
    public nint message_icon_removed;
    public nint message_resource_error;
    public nint calculate_hash;
    public nint load_script;
    public nint internal_get_parameters;
    public nint internal_request_messages;
    public nint internal_reset;
    public nint internal_request_abtest_sync;
    public nint internal_is_live_version;
    public nint internal_get_internal_api;
}

/// <summary>The kind of build that the service module reports as.</summary>
public enum HalvicServiceBuildVariation
{
    /// <summary>
    /// Zero is the enum's default, so a variation that was never set reads as VOID and not as a
    /// real build.
    /// </summary>
    HALVIC_SERVICE_BUILD_VARIATION_VOID = 0,
    HALVIC_SERVICE_BUILD_VARIATION_DEV = 1,
    HALVIC_SERVICE_BUILD_VARIATION_QA = 2,
    HALVIC_SERVICE_BUILD_VARIATION_LIVE = 3,
}
