using Pellum.Engine;

namespace Pellum.App.WallClock;

/// <summary>Reads the host's clock. Its own namespace keeps it apart from <see cref="System.TimeProvider"/>.</summary>
public sealed class TimeProvider : ITimeProvider
{
    public long GetCurrentTimeInSeconds() => Time.Clock.GetUtcNow().ToUnixTimeSeconds();

    public long GetCurrentTimeInMillis() => Time.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public DateTime GetCurrentDateTimeUtc() => Time.Clock.GetUtcNow().UtcDateTime;
}
