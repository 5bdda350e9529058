namespace Pellum.App;

/// <summary>The wall clock, for services whose timers go on while the game is closed.</summary>
public interface ITimeProvider
{
    /// <summary>Whole seconds since 1970-01-01 UTC.</summary>
    long GetCurrentTimeInSeconds();

    /// <summary>Whole milliseconds since 1970-01-01 UTC.</summary>
    long GetCurrentTimeInMillis();

    DateTime GetCurrentDateTimeUtc();

    DayOfWeek GetDayOfWeek(DateTime date) => date.DayOfWeek;

    bool IsWeekend(DayOfWeek day) => day is DayOfWeek.Saturday or DayOfWeek.Sunday;
}
