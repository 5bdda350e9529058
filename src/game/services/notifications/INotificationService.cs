namespace Pellum.Shared;

/// <summary>Reminders for while the player is away. All are withdrawn when the player comes back.</summary>
public interface INotificationService : IApplicationNotify
{
    /// <summary>Does nothing if a reminder with this title key is already pending.</summary>
    void ScheduleLocalNotification(
        int secondsOffsetFromNow,
        string title,
        string bodyText,
        string trackingType,
        string titleKey
    );

    void CancelAllNotifications();
}
