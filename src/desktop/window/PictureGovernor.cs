namespace Pellum.Desktop;

/// <summary>
/// Chooses how many of the window's pixels the picture is drawn at. A machine that cannot draw a large window in time,
/// such as one with a software rasteriser, gets a smaller picture scaled up rather than a slide show that keeps every
/// core busy; one that has time to spare gets the sharp picture back.
/// </summary>
internal sealed class PictureGovernor
{
    public const float Lowest = 0.5f;

    /// <summary>Below this many rows, text grows too soft to read at ease, however slow the frames.</summary>
    public const int FewestRows = 720;

    /// <summary>Each step takes away, or gives back, about a quarter of the pixels.</summary>
    private const float Step = 0.87f;

    /// <summary>A second of frames over their time, at sixty a second, before the picture shrinks.</summary>
    private const int FramesToShrink = 60;

    /// <summary>Growing waits longer, and for a wide margin, so that the two never take turns.</summary>
    private const int FramesToGrow = 600;
    private const float Over = 1.1f;
    private const float Under = 0.5f;

    /// <summary>Of each new frame in the average: enough to see through a single slow frame.</summary>
    private const float Smoothing = 0.1f;

    private float average;
    private int over;
    private int under;

    /// <summary>Of the window's width and height.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The smallest scale for a picture area of this height.</summary>
    public static float FloorFor(int height) => Math.Clamp((float)FewestRows / height, Lowest, 1f);

    /// <summary>Takes what a frame cost the processor or the graphics device, whichever took longer, and answers whether the picture changes size.</summary>
    public bool Observe(float busyMilliseconds, float budgetMilliseconds, int pictureHeight)
    {
        var floor = FloorFor(pictureHeight);
        average = average == 0f ? busyMilliseconds : average + (busyMilliseconds - average) * Smoothing;
        over = average > budgetMilliseconds * Over ? over + 1 : 0;
        under = average < budgetMilliseconds * Under ? under + 1 : 0;

        // A window made smaller may leave the picture below its floor.
        var wanted = MathF.Max(Scale, floor);
        if (over > FramesToShrink)
            wanted = MathF.Max(Scale * Step, floor);
        else if (under > FramesToGrow)
            wanted = MathF.Min(Scale / Step, 1f);
        if (wanted == Scale)
            return false;

        // The next frames are drawn at the new size: what was measured at the old one says nothing of them.
        (Scale, over, under, average) = (wanted, 0, 0, 0f);
        return true;
    }
}
