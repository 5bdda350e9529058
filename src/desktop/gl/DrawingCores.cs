namespace Pellum.Desktop;

/// <summary>
/// Where the processor draws the pictures, what keeps their cost to a couple of cores: the driver's threads kept to the
/// freest cores once the first screen stands, whatever it is, or, where the system will not keep them so or cannot
/// tell how busy its cores are, the processor time that the frames cost, for the picture's size and pace to answer to.
/// </summary>
internal sealed class DrawingCores
{
    private RasteriserThreads? threads;
    private ProcessorShare? share;
    private bool bound;

    /// <param name="threads">The driver's threads to look after, none where the system cannot say or set where they run.</param>
    /// <param name="chosenByPlayer">The player set the driver's threads: they stay on every core, and nothing is counted.</param>
    public DrawingCores(RasteriserThreads? threads, bool chosenByPlayer)
    {
        this.threads = threads;
        if (threads is null && !chosenByPlayer)
            share = new ProcessorShare();
    }

    /// <summary>Whether the frames' processor time is counted, the threads being on every core.</summary>
    public bool CountsProcessorTime => share is not null;

    public static DrawingCores Watch() => new(RasteriserThreads.Watch(), RasteriserThreads.IsChosenByPlayer);

    /// <summary>What the last frame cost the processor, as <see cref="ProcessorShare.Lap"/> tells; none where it is not counted.</summary>
    public float Lap() => share?.Lap() ?? 0f;

    /// <summary>
    /// After each frame: the game loads with all the driver's threads, and once a screen stands that waits for the
    /// player they are kept to the freest cores, and tended from then on. Where that fails, the frames are counted.
    /// </summary>
    public void AfterFrame(bool screenStands)
    {
        if (threads is null || (!bound && !screenStands))
            return;
        var kept = bound ? threads.Tend() : threads.Bind() > 0;
        bound = true;
        if (kept)
            return;
        threads = null;
        share = new ProcessorShare();
    }
}
