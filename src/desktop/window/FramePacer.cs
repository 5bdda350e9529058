using System.Diagnostics;
using static SDL.SDL3;

namespace Pellum.Desktop;

/// <summary>Times the frames, and sleeps off whatever the display's own synchronisation has not.</summary>
/// <remarks>
/// Frames are due at an even beat rather than a frame's time after each began, so that one that came a little late is
/// made up by a shorter wait before the next, and the frames a second are those asked for.
/// </remarks>
internal sealed class FramePacer
{
    /// <summary>Waking a little early leaves the last word to vertical sync, where there is one.</summary>
    private const double ShareOfFrame = 0.98;

    private long frameStart = Stopwatch.GetTimestamp();
    private long due;

    /// <summary>Begins a frame, and returns how long the last one took.</summary>
    public float NextFrame()
    {
        var lastStart = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(lastStart, frameStart).TotalSeconds;
    }

    public void SleepOff(float framesPerSecond)
    {
        var period = (long)(Stopwatch.Frequency / framesPerSecond);
        var now = Stopwatch.GetTimestamp();
        due = NextDue(due == 0 ? frameStart : due, now, period);
        var wake = due - (long)(period * (1 - ShareOfFrame));
        if (wake > now)
            SDL_DelayNS((ulong)Stopwatch.GetElapsedTime(now, wake).TotalNanoseconds);
    }

    /// <summary>
    /// When the next frame is due, a beat after the last was: a frame late by less than a beat is made up, and one
    /// later than that starts the beat again from now, rather than hurrying the frames after it.
    /// </summary>
    internal static long NextDue(long lastDue, long now, long period) =>
        lastDue + period >= now - period ? lastDue + period : now;
}
