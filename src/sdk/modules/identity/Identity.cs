using System.Runtime.InteropServices;

namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="IIdentity"/>
public sealed unsafe class Identity(
    Logger? logger,
    Assert? assert,
    CuidProvider? cuidProvider,
    SessionKeyProvider? sessionKeyProvider,
    TrackingIdProvider? trackingIdProvider,
    JsonRpc? jsonRpc,
    Time? time,
    Timer? timer,
    DeviceInfo? deviceInfo,
    SignInClientProvider? signInClientProvider,
    SignInSourceProvider? signInSourceProvider,
    FileSystem? fileSystem,
    RootDirProvider? rootDirProvider,
    Tracking? tracking,
    Breadcrumb? breadcrumb,
    UrlProvider? urlProvider,
    Cloudstorage? cloudstorage,
    long cloudTrackingOrvelAppId,
    string? cloudTrackingClientVersion,
    IdentityConfig config
)
    : NativeModule<IdentityApi>(
        logger,
        assert,
        cuidProvider,
        sessionKeyProvider,
        trackingIdProvider,
        jsonRpc,
        time,
        timer,
        deviceInfo,
        signInClientProvider,
        signInSourceProvider,
        fileSystem,
        rootDirProvider,
        tracking,
        breadcrumb,
        urlProvider,
        cloudstorage,
        cloudTrackingOrvelAppId,
        cloudTrackingClientVersion,
        config.ByValue()
    ),
        IIdentity
{
    private const int ConnectSuccessId = 0;
    private const int ConnectFailureId = 1;
    private const int UserLoggedOutId = 8;

    public void AutomaticConnect() => Api.automatic_connect(State);

    public void StopRetries() => Api.stop_retries(State);

    public ulong SubscribeToConnect(
        IdentitySuccessCallback successCallback,
        IdentityFailureCallback failureCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        var userData = Listen(
            out nativeAllocationsHandler,
            callbackThreadDispatcher,
            (ConnectSuccessId, _ => successCallback()),
            (ConnectFailureId, values => failureCallback((IdentityResult)values[0]!))
        );
        return Api.subscribe_to_connect(
            State,
            &HalvicIdentityApiSubscribeToConnectSuccessCallback,
            &HalvicIdentityApiSubscribeToConnectFailureCallback,
            userData
        );
    }

    public void UnsubscribeToConnect(ulong callbackHandle) => Api.unsubscribe_to_connect(State, callbackHandle);

    public ulong SubscribeToUserLoggedOut(
        IdentityUserLoggedOutCallback userLoggedOutCallback,
        out NativeAllocationsHandler nativeAllocationsHandler,
        IThreadDispatcher? callbackThreadDispatcher = null
    )
    {
        var userData = Listen(
            out nativeAllocationsHandler,
            callbackThreadDispatcher,
            (UserLoggedOutId, values => userLoggedOutCallback((long)values[0]!))
        );
        return Api.subscribe_to_user_logged_out(
            State,
            &HalvicIdentityApiSubscribeToUserLoggedOutUserLoggedOutCallback,
            userData
        );
    }

    public void UnsubscribeToConnectionUserLoggedOut(ulong callbackHandle) =>
        Api.unsubscribe_to_connection_user_logged_out(State, callbackHandle);

    [UnmanagedCallersOnly]
    private static void HalvicIdentityApiSubscribeToConnectSuccessCallback(UserData userData) =>
        Deliver(userData, ConnectSuccessId, () => []);

    [UnmanagedCallersOnly]
    private static void HalvicIdentityApiSubscribeToConnectFailureCallback(IdentityResult error, UserData userData) =>
        Deliver(userData, ConnectFailureId, () => [error]);

    [UnmanagedCallersOnly]
    private static void HalvicIdentityApiSubscribeToUserLoggedOutUserLoggedOutCallback(
        long userId,
        UserData userData
    ) => Deliver(userData, UserLoggedOutId, () => [userId]);
}
