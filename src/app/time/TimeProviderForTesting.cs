namespace Pellum.App;

/// <summary>A clock that is set by hand. Its milliseconds and its date are independent of each other.</summary>
public sealed class TimeProviderForTesting : ITimeProvider
{
    private long currentMillis;
    private DateTime currentDateTimeUtc = DateTime.UnixEpoch;

    public void SetCurrentMillis(long milliseconds) => currentMillis = milliseconds;

    public void SetCurrentDateTimeUtc(DateTime dateTime) => currentDateTimeUtc = dateTime;

    public long GetCurrentTimeInSeconds() => currentMillis / TimeSpan.MillisecondsPerSecond;

    public long GetCurrentTimeInMillis() => currentMillis;

    public DateTime GetCurrentDateTimeUtc() => currentDateTimeUtc;
}
