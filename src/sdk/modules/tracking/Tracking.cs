namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="ITracking"/>
public sealed unsafe class Tracking(
    Assert? assert,
    CuidProvider? cuidProvider,
    Logger? logger,
    SignInSourceProvider? signInSourceProvider,
    TrackingIdProvider? trackingIdProvider,
    Time? time,
    TaskQueue? taskQueue,
    Timer? timer,
    Http? http,
    OrvelHttpHeaders? orvelHttpHeaders,
    JsonRpc? jsonRpc,
    SessionKeyProvider? sessionKeyProvider,
    UrlProvider? urlProvider,
    RootDirProvider? rootDirProvider,
    FileSystem? fileSystem,
    int orvelAppId
)
    : NativeModule<TrackingApi>(
        assert,
        cuidProvider,
        logger,
        signInSourceProvider,
        trackingIdProvider,
        time,
        taskQueue,
        timer,
        http,
        orvelHttpHeaders,
        jsonRpc,
        sessionKeyProvider,
        urlProvider,
        rootDirProvider,
        fileSystem,
        orvelAppId
    ),
        ITracking
{
    public void TrackEvent(string data)
    {
        using var memory = new MultiLevelStructAllocator();
        Api.track_event(State, memory.StringToPtr(data));
    }
}
