namespace Orvel.Halvic.Modules;

/// <summary>Attributes the install and launches sibling applications.</summary>
public sealed class App(
    Logger? logger,
    Assert? assert,
    TaskQueue? taskQueue,
    Time? time,
    JsonRpc? jsonRpc,
    TrackingIdProvider? trackingIdProvider,
    SignInSourceProvider? signInSourceProvider,
    DeviceInfo? deviceInfo,
    Http? http,
    FileSystem? fileSystem,
    RootDirProvider? rootDirProvider,
    Timer? timer,
    AndroidActivityProvider? androidActivityProvider,
    AndroidInfo? androidInfo,
    string? gameServerUrl,
    int orvelAppId
)
    : NativeModule<AppApi>(
        logger,
        assert,
        taskQueue,
        time,
        jsonRpc,
        trackingIdProvider,
        signInSourceProvider,
        deviceInfo,
        http,
        fileSystem,
        rootDirProvider,
        timer,
        androidActivityProvider,
        androidInfo,
        gameServerUrl,
        orvelAppId
    );

[HalvicApi(Android = true)]
public struct AppApi
{
    public nint attribute_install;
    public nint is_attribution_valid;
    public nint get_attribution_url;
    public nint notify_attribution;
    public nint is_orvelapp_installed;
    public nint launch_orvelapp;
    public nint is_installed;
    public nint launch;
}
