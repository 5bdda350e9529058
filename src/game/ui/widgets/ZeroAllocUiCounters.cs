namespace Pellum.UI;

/// <summary>Writes timers and percentages into a reused buffer, for texts that change every frame.</summary>
public static class ZeroAllocUiCounters
{
    public const char COLON = ':';
    public const char PERCENT = '%';
    public const char ZERO_WIDTH_SPACE = '\u200B';

    private const string Chars = "0123456789";

    public static char[] CreateSimpleTimer() => new char[5];

    public static char[] CreatePercentageCounter() => new char[4];

    /// <summary>Writes "02:05". Each half stops at 99.</summary>
    public static void FillSimpleTimer(char[] timer, int minutes, int seconds)
    {
        (minutes, seconds) = (Math.Clamp(minutes, 0, 99), Math.Clamp(seconds, 0, 99));
        (timer[0], timer[1]) = (Chars[minutes / 10], Chars[minutes % 10]);
        timer[2] = COLON;
        (timer[3], timer[4]) = (Chars[seconds / 10], Chars[seconds % 10]);
    }

    public static void FillSimpleTimer(char[] timer, int seconds) => FillSimpleTimer(timer, seconds / 60, seconds % 60);

    /// <summary>Writes the percentage, rounded up, with unseen spaces for leading zeros, and returns it.</summary>
    public static int FillPercentageCounter(char[] counter, float fraction)
    {
        var percent = Math.Clamp((int)MathF.Ceiling(fraction * 100f), 0, 999);
        counter[0] = percent < 100 ? ZERO_WIDTH_SPACE : Chars[percent / 100];
        counter[1] = percent < 10 ? ZERO_WIDTH_SPACE : Chars[percent % 100 / 10];
        counter[2] = Chars[percent % 10];
        counter[3] = PERCENT;
        return percent;
    }
}
