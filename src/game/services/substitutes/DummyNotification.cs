/*
 * Meets the SDK's notification interface with empty methods, so callers can schedule and cancel as
 * usual without any notification resulting.
 */
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>An SDK notification module that schedules nothing.</summary>
public sealed class DummyNotification : SubstituteModule, INotification
{
    public void ScheduleLocalNotification(
        int secondsOffsetFromNow,
        string? title,
        string? bodyText,
        string? trackingType,
        string? titleKey
    ) { }

    public void CancelAllNotifications() { }
}
