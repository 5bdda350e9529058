namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="ILifecycleTracking"/>
public sealed unsafe class LifecycleTracking(
    Logger? logger,
    Assert? assert,
    TrackingIdProvider? trackingIdProvider,
    SignInSourceProvider? signInSourceProvider,
    CuidProvider? cuidProvider,
    DeviceInfo? deviceInfo,
    Time? time,
    Timer? timer,
    HiddenWebView? hiddenWebView,
    FileSystem? fileSystem,
    RootDirProvider? rootDirProvider,
    Tracking? tracking,
    JsonRpc? jsonRpc,
    UrlProvider? urlProvider,
    AndroidInfo? androidInfo,
    AndroidActivityProvider? androidActivityProvider,
    string? installAttributionServerUrl,
    int orvelAppId
)
    : NativeModule<LifecycleTrackingApi>(
        logger,
        assert,
        trackingIdProvider,
        signInSourceProvider,
        cuidProvider,
        deviceInfo,
        time,
        timer,
        hiddenWebView,
        fileSystem,
        rootDirProvider,
        tracking,
        jsonRpc,
        urlProvider,
        androidInfo,
        androidActivityProvider,
        installAttributionServerUrl,
        orvelAppId
    ),
        ILifecycleTracking
{
    public void OnAppStart(
        string? buildString,
        string? referrer,
        string? channelId,
        ref AppClientModuleVersion? appClientModuleVersions,
        uint appClientModuleCount
    )
    {
        using var memory = new MultiLevelStructAllocator();
        var record = appClientModuleVersions?.MarshalingAllocMemory(memory) ?? 0;
        Api.on_app_start(
            State,
            memory.StringToPtr(buildString),
            memory.StringToPtr(referrer),
            memory.StringToPtr(channelId),
            record,
            appClientModuleCount
        );
        appClientModuleVersions = AppClientModuleVersion.Read(record);
    }

    public void OnAppGotFocus() => Api.on_app_got_focus(State);
}
