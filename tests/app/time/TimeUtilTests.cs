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
}
