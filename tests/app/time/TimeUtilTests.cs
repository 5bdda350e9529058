namespace Pellum.App.Tests;

public sealed class TimeUtilTests
{
    [Theory]
    [InlineData("00:04:07", "04:07", "4m 7s")]
    [InlineData("00:59:59", "59:59", "59m 59s")]
    [InlineData("01:00:00", "1h 00m", "1h")]
    [InlineData("02:00:30", "2h 00m", "2h 30s")]
    [InlineData("1.00:05:00", "24h 05m", "1d 5m")]
    [InlineData("-00:01:30", "00:00", "")]
    public void SpansReadAsTimerTexts(string span, string countdown, string parts)
    {
        Assert.Equal(countdown, TimeUtil.TimeToStrCountdown(TimeSpan.Parse(span)));
        Assert.Equal(parts, TimeUtil.TimeToString(TimeSpan.Parse(span)));
    }

    /// <summary>
    /// A clock set back lengthens a timer by as much: from a hundred hours a countdown counts days, and from a hundred
    /// days the days alone, up to the longest span there is.
    /// </summary>
    [Theory]
    [InlineData("4.03:59:59", "99h 59m")]
    [InlineData("4.04:00:00", "4d 04h")]
    [InlineData("99.23:59:59", "99d 23h")]
    [InlineData("100.00:00:00", "100d")]
    [InlineData("20819.00:48:30", "20819d")]
    [InlineData("10675199.02:48:05.4775807", "10675199d")]
    public void LongCountdownsCountDays(string span, string countdown) =>
        Assert.Equal(countdown, TimeUtil.TimeToStrCountdown(TimeSpan.Parse(span)));
}
