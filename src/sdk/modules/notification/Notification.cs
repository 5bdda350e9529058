/*
 * Schedules and cancels local notifications by calling the native table with this module's State.
 * The constructor passes its dependencies and the game server URL to the base class, which takes
 * them as one positional list, so their order matters. Neither method registers a listener, so a
 * caller gets nothing back to dispose.
 */
namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="INotification"/>
public sealed unsafe class Notification(
    Logger? logger,
    Assert? assert,
    Time? time,
    Tracking? tracking,
    JsonRpc? jsonRpc,
    SignInSourceProvider? signInSourceProvider,
    CuidProvider? cuidProvider,
    TrackingIdProvider? trackingIdProvider,
    DeviceInfo? deviceInfo,
    NamedEvents? namedEvents,
    AndroidActivityProvider? androidActivityProvider,
    AndroidLifecycle? androidLifecycle,
    PrivacyAgeCompliance? privacyAgeCompliance,
    string? gameServerUrl
)
    : NativeModule<NotificationApi>(
        logger,
        assert,
        time,
        tracking,
        jsonRpc,
        signInSourceProvider,
        cuidProvider,
        trackingIdProvider,
        deviceInfo,
        namedEvents,
        androidActivityProvider,
        androidLifecycle,
        privacyAgeCompliance,
        gameServerUrl
    ),
        INotification
{
    public void ScheduleLocalNotification(
        int secondsOffsetFromNow,
        string? title,
        string? bodyText,
        string? trackingType,
        string? titleKey
    )
    {
        // Keeps the four native strings alive until the call below returns, then releases them
        // together.
        using var memory = new MultiLevelStructAllocator();
        Api.schedule_local_notification(
            State,
            secondsOffsetFromNow,
            memory.StringToPtr(title),
            memory.StringToPtr(bodyText),
            memory.StringToPtr(trackingType),
            memory.StringToPtr(titleKey)
        );
    }

    /// <summary>
    /// Takes no id, so a single scheduled notification cannot be singled out here.
    /// </summary>
    public void CancelAllNotifications() => Api.cancel_all_notifications(State);
}
