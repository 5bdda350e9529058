/*
 * Forwards reminders to the SDK and remembers their title keys, so a repeat is dropped until a
 * cancel. Launching the game and regaining focus both cancel everything. Without an SDK module,
 * keys are still tracked but nothing is sent.
 */
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>Passes each reminder to the SDK, once per title key.</summary>
public sealed class HalvicNotificationService(INotification? notification) : INotificationService
{
    private readonly HashSet<string> notificationTracker = [];

    public void ScheduleLocalNotification(
        int secondsOffsetFromNow,
        string title,
        string bodyText,
        string trackingType,
        string titleKey
    )
    {
        if (notificationTracker.Add(titleKey))
            notification?.ScheduleLocalNotification(secondsOffsetFromNow, title, bodyText, trackingType, titleKey);
    }

    public void CancelAllNotifications()
    {
        // The keys must go along with the reminders, or none of them could be scheduled again.
        notificationTracker.Clear();
        notification?.CancelAllNotifications();
    }

    public void ApplicationLaunch() => CancelAllNotifications();

    public void ApplicationFocus(bool focus)
    {
        if (focus)
            CancelAllNotifications();
    }
}
