namespace Pellum.App;

/// <summary>The short texts shown on timers.</summary>
public static class TimeUtil
{
    /// <summary>"04:07" below an hour, "3h 05m" from there on. Days count into the hours.</summary>
    public static string TimeToStrCountdown(TimeSpan span)
    {
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;

        var hours = span.Ticks / TimeSpan.TicksPerHour;
        return hours < 1 ? $"{span.Minutes:00}:{span.Seconds:00}" : $"{hours}h {span.Minutes:00}m";
    }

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
