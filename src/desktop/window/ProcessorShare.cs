namespace Pellum.Desktop;

/// <summary>
/// What the game's frames cost the machine where the processor draws the pictures and the driver's threads run on
/// every core, since the system would not let the game keep them to a few: the picture's size and pace then keep the
/// processor time that the game spends within a couple of cores' worth, as a graphics chip's frames keep within its
/// time, and leave the rest of the computer alone.
/// </summary>
internal sealed class ProcessorShare
{
    /// <summary>As many cores as the driver's threads would have been kept to.</summary>
    private readonly float cores = RasteriserThreads.For(Environment.ProcessorCount);
    private TimeSpan spent = Environment.CpuUsage.TotalTime;

    /// <summary>
    /// The processor time that all the game's threads spent since the last call, as the time that it would have taken on
    /// the cores allowed: more than a frame's time is a frame that costs too much, however soon it came.
    /// </summary>
    public float Lap()
    {
        var now = Environment.CpuUsage.TotalTime;
        var milliseconds = (float)(now - spent).TotalMilliseconds;
        spent = now;
        return milliseconds / cores;
    }
}
