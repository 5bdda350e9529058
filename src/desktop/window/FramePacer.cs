using System.Diagnostics;
using static SDL.SDL3;

namespace Pellum.Desktop;

/// <summary>Times the frames, and sleeps off whatever the display's own synchronisation has not.</summary>
internal sealed class FramePacer
{
    /// <summary>Waking a little early leaves the last word to vertical sync, where there is one.</summary>
    private const double ShareOfFrame = 0.98;

    private long frameStart = Stopwatch.GetTimestamp();

    /// <summary>Begins a frame, and returns how long the last one took.</summary>
    public float NextFrame()
    {
        var lastStart = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(lastStart, frameStart).TotalSeconds;
    }

    public void SleepOff(float framesPerSecond)
    {
        var left = TimeSpan.FromSeconds(ShareOfFrame / framesPerSecond) - Stopwatch.GetElapsedTime(frameStart);
        if (left > TimeSpan.Zero)
            SDL_DelayNS((ulong)left.TotalNanoseconds);
    }
}
