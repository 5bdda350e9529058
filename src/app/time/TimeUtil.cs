using static System.FormattableString;

namespace Pellum.App;

/// <summary>The short texts shown on timers.</summary>
public static class TimeUtil
{
    /// <summary>
    /// "04:07" below an hour, "3h 05m" below a hundred hours, where days count into the hours, then "4d 04h", and from a
    /// hundred days on the days alone, "20819d": however far the clock has gone back, a timer's text fits its pill.
    /// </summary>
    public static string TimeToStrCountdown(TimeSpan span)
    {
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;

        var hours = span.Ticks / TimeSpan.TicksPerHour;
        var days = span.Ticks / TimeSpan.TicksPerDay;
        return hours < 1 ? Invariant($"{span.Minutes:00}:{span.Seconds:00}")
            : hours < HoursAtMost ? Invariant($"{hours}h {span.Minutes:00}m")
            : days < DaysWithHours ? Invariant($"{days}d {span.Hours:00}h")
            : Invariant($"{days}d");
    }

    /// <summary>From this many hours on, a countdown counts days.</summary>
    private const long HoursAtMost = 100;

    /// <summary>From this many days on, a countdown shows the days alone.</summary>
    private const long DaysWithHours = 100;

    /// <summary>Every part that is not zero, as in "1d 5m".</summary>
    public static string TimeToString(TimeSpan span)
    {
        (int Value, char Unit)[] parts =
        [
            (span.Days, 'd'),
            (span.Hours, 'h'),
            (span.Minutes, 'm'),
            (span.Seconds, 's'),
        ];
        return string.Join(' ', parts.Where(part => part.Value >= 1).Select(part => $"{part.Value}{part.Unit}"));
    }
}
