namespace Orvel.Halvic;

/// <summary>Reminders that reach the player while the game is closed.</summary>
public interface INotification : IHalvicModule
{
    void ScheduleLocalNotification(
        int secondsOffsetFromNow,
        string? title,
        string? bodyText,
        string? trackingType,
        string? titleKey
    );

    void CancelAllNotifications();
}
