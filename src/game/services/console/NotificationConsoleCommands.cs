/*
 * Schedules one local notification with fixed texts and a delay of 30 seconds, so that a developer
 * can watch it arrive.
 */
namespace Pellum.Shared;

/// <summary>Lets a developer try a reminder out.</summary>
public sealed class NotificationConsoleCommands(INotificationService notifications)
{
    private const int DelaySeconds = 30;

    [CMDButton("ScheduleLocalNotification", 19, "/Notifications")]
    public void ScheduleLocalNotification() =>
        notifications.ScheduleLocalNotification(DelaySeconds, "Whoo", "Hey, you won 1 million!", "Foo", "Ruro Dezez");
}
