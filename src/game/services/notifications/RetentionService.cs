/*
 * Fixes the install date at the first start and, on lost focus or shutdown, schedules the
 * reminders whose day is still to come. Both events may follow each other, which is harmless
 * because the notification service ignores a title key that is already pending. Each reminder
 * therefore needs a title key of its own.
 */
namespace Pellum.Shared;

/// <summary>Schedules come-back reminders whenever the player leaves during their first week.</summary>
public interface IRetentionService : IShutdown, IApplicationNotify;

/// <inheritdoc cref="IRetentionService"/>
public sealed class RetentionService : IRetentionService
{
    private static readonly TimeSpan ReminderTime = TimeSpan.FromHours(16);

    // The day of the install is day 1.
    private static readonly (int Day, string TitleKey, string Title, string Body)[] Reminders =
    [
        (2, "Retention1", "Help Pemma & Dorvik", "Pemma and Dorvik need your help to win the next Ruro Dezez contest!"),
        (4, "Retention2", "Spice up your Truck!", "Complete tasks now for more truck parts!"),
        (7, "Retention3", "Adventure awaits!", "Shall we see where Pemma and Dorvik are travelling to next?"),
    ];

    private readonly ITimeProvider clock;
    private readonly INotificationService notifications;
    private readonly DateTime installDate;

    public RetentionService(ITimeProvider clock, INotificationService notifications, RetentionServiceStorage storage)
    {
        this.clock = clock;
        this.notifications = notifications;
        // Must run before the date is read: the default record holds 0, which would put the
        // install in 1970 and every reminder in the past.
        if (!storage.WasStored)
            storage.Set(new(clock.GetCurrentTimeInSeconds()));
        installDate = Dates.FromUnixSeconds(storage.GetSaveData().InstallDate);
    }

    public void Shutdown() => ScheduleReminders();

    public void ApplicationFocus(bool focus)
    {
        if (!focus)
            ScheduleReminders();
    }

    private void ScheduleReminders()
    {
        var now = clock.GetCurrentDateTimeUtc();
        // Counts whole periods of 24 hours since the install, so a value of 3 leaves the reminders
        // of days 4 and 7.
        var daysSinceInstall = (now - installDate).Days;
        foreach (var (day, titleKey, title, body) in Reminders.Where(reminder => reminder.Day > daysSinceInstall))
        {
            // Counts from midnight of the install day, whatever the hour of the install: installed
            // on a Monday at 10:00, the day 2 reminder falls on Tuesday at 16:00.
            var target = Dates.After(installDate.Date, (TimeSpan.FromDays(day - 1) + ReminderTime).TotalSeconds);
            notifications.ScheduleLocalNotification(
                Dates.WholeSeconds((target - now).TotalSeconds),
                title,
                body,
                nameof(RetentionService),
                titleKey
            );
        }
    }
}
