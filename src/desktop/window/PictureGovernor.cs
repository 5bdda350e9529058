namespace Pellum.Desktop;

/// <summary>
/// Chooses how many of the window's pixels the picture is drawn at. A machine that cannot draw a large window in time,
/// such as one with a software rasteriser, gets a smaller picture scaled up rather than a slide show that keeps every
/// core busy; one that has time to spare gets the sharp picture back.
/// </summary>
/// <param name="halvesThePace">
/// Whether a machine that is late with the smallest picture keeps half the display's pace. Where the processor draws,
/// that frees cores for the rest of the computer; a graphics chip keeps every frame that it can draw.
/// </param>
internal sealed class PictureGovernor(bool halvesThePace)
{
    public const float Lowest = 0.5f;

    /// <summary>Below this many rows, text grows too soft to read at ease, however slow the frames.</summary>
    public const int FewestRows = 720;

    /// <summary>Each step takes away, or gives back, at least a quarter of the pixels.</summary>
    private const float Step = 0.87f;

    /// <summary>A second of the display's frames, at sixty a second, spent on frames over their time before the picture shrinks.</summary>
    private const float LateFramesToShrink = 60;

    /// <summary>Growing waits longer, and for a wide margin, so that the two never take turns.</summary>
    private const int FramesToGrow = 600;
    private const float Over = 1.1f;
    private const float Under = 0.5f;

    /// <summary>A frame far over its time shrinks the picture by as much as it needs, aiming a little under the budget.</summary>
    private const float Aim = 0.9f;

    /// <summary>How long, in the display's frames, each look at the frame rate lasts.</summary>
    private const float FramesToLook = 180;

    /// <summary>The looks that the frame rate is read from, once the first two agree: about twelve seconds.</summary>
    private const int LooksRead = 4;

    /// <summary>The share of the frame rate asked for that counts as keeping it.</summary>
    public const float Keeps = 0.9f;

    private const float Untold = -1f;
    private const float AsAsked = 0f;

    /// <summary>A frame rate that strays further from another is somewhere else.</summary>
    private const float Stray = 0.2f;

    /// <summary>
    /// Once the frame rate has been told, it is told again no sooner than this, however it swings: on a busy machine
    /// it may move every few seconds, and a line each time would drown the warnings that matter.
    /// </summary>
    private const float MillisecondsBetweenTellings = 60_000f;

    /// <summary>Of each new frame in the average: enough to see through a single slow frame.</summary>
    private const float Smoothing = 0.1f;

    private readonly (int Frames, float Milliseconds)[] looks = new (int, float)[LooksRead];

    private float average;
    private float processorAverage;
    private float over;
    private int under;
    private float sinceLook;
    private int framesSinceLook;
    private float lastRate;
    private int looksTaken;

    /// <summary>The frames a second that the last line told of the machine, <see cref="Untold"/> since the last change.</summary>
    private float toldRate = Untold;

    /// <summary>
    /// The frames a second that the display shows if the last line holds: <see cref="Untold"/> since the last change,
    /// <see cref="AsAsked"/> while frames keep their time, as they are taken to before anything is said.
    /// </summary>
    private float claimed = AsAsked;

    private float sinceTold;

    /// <summary>
    /// The display's frames that each frame is given: a machine that cannot keep the display's pace with the smallest
    /// picture keeps an even half of it, rather than every core busy with frames that come when they can.
    /// </summary>
    public int Pace { get; private set; } = 1;

    /// <summary>Of the window's width and height.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The frames a second that the machine draws, as last told.</summary>
    public float ToldFramesPerSecond => toldRate;

    private static bool IsNear(float rate, float other) => MathF.Abs(rate - other) <= other * Stray;

    /// <summary>The smallest scale for a picture area of this height.</summary>
    public static float FloorFor(int height) => Math.Clamp((float)FewestRows / height, Lowest, 1f);

    /// <summary>
    /// Where the processor draws, the picture starts as small as it goes: that is where such a machine ends up, and the
    /// frames that load the game then cost it least. Time to spare grows it back.
    /// </summary>
    public void StartAtTheFloor(int pictureHeight) => Scale = FloorFor(pictureHeight);

    /// <summary>The frames a second last looked at, as the display showed them.</summary>
    public float LookedFramesPerSecond => lastRate;

    /// <summary>Takes what a frame cost the processor or the graphics device, whichever took longer, and answers what became of the picture.</summary>
    /// <param name="frameMilliseconds">
    /// The time from the last frame's start to this one's, if known: what the display showed, with all that the frame
    /// spent beside the processor's and the device's work.
    /// </param>
    /// <param name="processorMilliseconds">
    /// Where the frames' cost is counted in processor time, what all the game's threads spent on the frame, spread over
    /// the cores that the game may fairly keep busy; 0 where it is not counted.
    /// </param>
    public PictureChange Observe(
        float busyMilliseconds,
        float displayMilliseconds,
        int pictureHeight,
        float? frameMilliseconds = null,
        float processorMilliseconds = 0f
    )
    {
        var floor = FloorFor(pictureHeight);
        var budgetMilliseconds = displayMilliseconds * Pace;
        busyMilliseconds = MathF.Max(busyMilliseconds, processorMilliseconds);
        average = average == 0f ? busyMilliseconds : average + (busyMilliseconds - average) * Smoothing;
        processorAverage += (processorMilliseconds - processorAverage) * Smoothing;
        var late = average > budgetMilliseconds * Over;
        // Frames that the display shows in time may still keep more of the machine busy than the game's share.
        var costly = processorAverage > budgetMilliseconds * Over;
        // Counted in the display's frames rather than in the machine's, so that a slow machine is not kept waiting longer.
        var displayFrames = MathF.Max(busyMilliseconds / displayMilliseconds, 1f);
        over = late ? over + displayFrames : 0f;
        under = average < budgetMilliseconds * Under ? under + 1 : 0;

        // A window made smaller may leave the picture below its floor.
        var wanted = MathF.Max(Scale, floor);
        if (over > LateFramesToShrink)
        {
            // The pixels are what a frame costs: a picture with fewer of them in proportion fits in the budget.
            var fitting = Scale * MathF.Sqrt(budgetMilliseconds * Aim / average);
            wanted = MathF.Max(MathF.Min(Scale * Step, fitting), floor);
        }
        else if (under > FramesToGrow && Pace > 1)
        {
            // The display's own pace comes back before the sharper picture.
            Pace = 1;
            Restart();
            return PictureChange.Quickened;
        }
        else if (under > FramesToGrow)
            wanted = MathF.Min(Scale / Step, 1f);

        if (wanted != Scale)
        {
            var change = wanted < Scale ? PictureChange.Shrunk : PictureChange.Grown;
            Scale = wanted;
            Restart();
            return change;
        }

        // The frame rate, looked at a few seconds at a time, since a busy scene's frames swing too far for the average
        // alone to tell. A frame in time still waits for the display's pace.
        var displayed = frameMilliseconds ?? MathF.Max(busyMilliseconds, displayMilliseconds * Pace);
        sinceTold += displayed;
        sinceLook += displayed / displayMilliseconds;
        framesSinceLook++;
        if (sinceLook <= FramesToLook)
            return PictureChange.None;

        var rate = framesSinceLook * 1000f / (sinceLook * displayMilliseconds);
        var isSteady = IsNear(rate, lastRate);
        looks[looksTaken++ % LooksRead] = (framesSinceLook, sinceLook * displayMilliseconds);
        (sinceLook, framesSinceLook, lastRate) = (0f, 0, rate);
        return Tell(rate, Reading(), isSteady, costly, 1000f / budgetMilliseconds, Scale == floor);
    }

    /// <summary>The frames a second over the last few looks.</summary>
    private float Reading()
    {
        var (frames, milliseconds) = (0, 0f);
        foreach (var look in looks.Take(Math.Min(looksTaken, LooksRead)))
            (frames, milliseconds) = (frames + look.Frames, milliseconds + look.Milliseconds);
        return frames * 1000f / milliseconds;
    }

    /// <summary>
    /// Says where the frame rate settles once two looks agree, and again only once it has gone clearly elsewhere, and
    /// no sooner than a minute after: a line that the display contradicts does not stand longer than that.
    /// </summary>
    private PictureChange Tell(float look, float rate, bool isSteady, bool costly, float asked, bool atTheFloor)
    {
        // Half the pace is a change of the game's own, which waits for nothing but two looks that agree: it is judged
        // by the last of them, since the looks before may have seen the slower frames that loaded the screen.
        if (isSteady && (look < Keeps * asked || costly) && atTheFloor && Pace == 1 && halvesThePace)
        {
            Pace = 2;
            Restart();
            Told(look, MathF.Min(look, asked / Pace));
            return PictureChange.Slowed;
        }

        // The first line after a change is of the two looks that agree; later ones of the last few looks together.
        if (claimed is Untold or AsAsked)
            rate = look;
        var keeps = rate >= Keeps * asked;
        var isDue = claimed switch
        {
            Untold => isSteady,
            AsAsked => isSteady && !keeps,
            _ => sinceTold >= MillisecondsBetweenTellings && !IsNear(rate, claimed),
        };
        if (!isDue)
            return PictureChange.None;
        if (keeps)
        {
            Told(rate, asked);
            return PictureChange.Held;
        }
        // A picture that can still shrink does so first, unless it was said to keep its frames.
        if (!atTheFloor && claimed is Untold or AsAsked)
            return PictureChange.None;
        Told(rate, rate);
        return atTheFloor ? PictureChange.TooSlowAtTheFloor : PictureChange.FallsShort;
    }

    private void Told(float rate, float shown) => (toldRate, claimed, sinceTold) = (rate, shown, 0f);

    /// <summary>The next frames are drawn at a new size or pace: what was measured before says nothing of them.</summary>
    private void Restart()
    {
        (over, under, average, processorAverage) = (0f, 0, 0f, 0f);
        (sinceLook, framesSinceLook, lastRate, looksTaken) = (0f, 0, 0f, 0);
        (toldRate, claimed, sinceTold) = (Untold, Untold, 0f);
    }
}

internal enum PictureChange
{
    None,
    Shrunk,
    Grown,

    /// <summary>Frames keep their time at the size the picture changed to last.</summary>
    Held,

    /// <summary>The picture is as small as it goes, and frames are still late.</summary>
    TooSlowAtTheFloor,

    /// <summary>Frames said to keep their time no longer do, though the picture could still shrink.</summary>
    FallsShort,

    /// <summary>As small as it goes and late, the picture is drawn at half the display's pace.</summary>
    Slowed,

    /// <summary>Frames have time to spare at half the display's pace, and get the whole of it back.</summary>
    Quickened,
}
