namespace Pellum.App;

/// <summary>
/// Reckoning with saved and clock times that stops at the calendar's first and last instants, and at the ends of a
/// 32-bit count of seconds, rather than throwing: a far date in a save, or a clock set far off, must never stop play.
/// </summary>
public static class Dates
{
    /// <summary>The date that many seconds after another (before it, for a negative count), of the same kind.</summary>
    public static DateTime After(DateTime date, double seconds)
    {
        var ticks = seconds * TimeSpan.TicksPerSecond;
        if (double.IsNaN(ticks))
            return date;
        if (ticks >= DateTime.MaxValue.Ticks - date.Ticks)
            return DateTime.SpecifyKind(DateTime.MaxValue, date.Kind);
        if (ticks <= DateTime.MinValue.Ticks - date.Ticks)
            return DateTime.SpecifyKind(DateTime.MinValue, date.Kind);
        return date.AddTicks((long)ticks);
    }

    /// <summary>The UTC date of a count of seconds since 1970-01-01 UTC.</summary>
    public static DateTime FromUnixSeconds(long seconds) => After(DateTime.UnixEpoch, seconds);

    /// <summary>A count of seconds cut to whole ones, toward zero, as 32 bits can hold it.</summary>
    public static int WholeSeconds(double seconds) =>
        double.IsNaN(seconds) ? 0 : (int)Math.Clamp(Math.Truncate(seconds), int.MinValue, int.MaxValue);
}
