using Pellum.Engine.Rendering;

namespace Pellum.Desktop;

/// <summary>
/// What the terminal is told of the picture, so that a player who reads it can follow the picture's size from line to
/// line: a step is said only where the size moves, time to spare only where it grows, and a window resized by its
/// player is named with the picture it draws and the smallest it may draw, once it has stood still for a moment.
/// </summary>
/// <param name="say">Where the lines go.</param>
internal sealed class PictureLines(PictureGovernor governor, Action<string> say)
{
    /// <summary>A window dragged to a new size passes through many on the way; only the one it is left at is told.</summary>
    private const float MillisecondsToSettle = 1000f;

    /// <summary>The picture as the last line left it, null before any line named it.</summary>
    private Picture? named;

    private string? lastLine;
    private PixelRect? window;
    private float sinceResize = MillisecondsToSettle;

    /// <summary>A step of the governor's came while the window was being resized, and its line is left to the window's.</summary>
    private bool owed;

    /// <summary>Says what this frame calls for, given what the governor made of it.</summary>
    /// <param name="area">The whole window, in pixels.</param>
    /// <param name="wanted">The frames a second that the game now asks for.</param>
    public void After(PictureChange change, PixelRect area, float wanted, float frameMilliseconds)
    {
        sinceResize =
            window is null || area == window ? MathF.Min(sinceResize + frameMilliseconds, MillisecondsToSettle) : 0f;
        window = area;
        var picture = Picture.In(area, governor.Scale);
        var settled = sinceResize >= MillisecondsToSettle;
        var isStep = change is PictureChange.Shrunk or PictureChange.Grown;
        owed |= isStep && !settled;

        var verdict = isStep ? Step(change, picture, settled) : change;
        // Before a line on the frames names a size that no line has led to, and once the window stands still.
        if (
            verdict is not (PictureChange.Shrunk or PictureChange.Grown)
            && IsUntold(picture)
            && (settled || verdict != PictureChange.None)
        )
            Say(DescribeWindow(picture), picture);
        if (verdict != PictureChange.None)
            Say(
                Describe(verdict, picture.Size, governor.ToldFramesPerSecond, wanted),
                verdict == PictureChange.Quickened ? named : picture
            );
    }

    /// <summary>The window has been resized since the last line, so that the picture or its smallest is another.</summary>
    private bool IsUntold(Picture picture) => named is { } last ? !last.Draws(picture) : owed;

    /// <summary>A resize that leaves the picture as it was has the governor look at its frames again, and may find the same.</summary>
    private void Say(string line, Picture? picture)
    {
        (named, owed) = (picture, false);
        if (line != lastLine)
            say(lastLine = line);
    }

    /// <summary>A step of the size is told where it moves the size that way, and not while the window is being resized.</summary>
    private PictureChange Step(PictureChange change, Picture picture, bool settled) =>
        settled
        && (
            named is not { } last
            || (
                change == PictureChange.Grown
                    ? Pixels(picture.Size) > Pixels(last.Size)
                    : Pixels(picture.Size) < Pixels(last.Size)
            )
        )
            ? change
            : PictureChange.None;

    private static int Pixels((int Width, int Height) size) => size.Width * size.Height;

    private static string Of((int Width, int Height) size) =>
        FormattableString.Invariant($"{size.Width} x {size.Height}");

    private static string DescribeWindow(Picture picture) =>
        $"The window is now {Of(picture.Window)}: drawing the picture at {Of(picture.Size)}"
        + (
            picture.Size == picture.Smallest
                ? ", as small as it goes in it."
                : $", which can go down to {Of(picture.Smallest)}."
        );

    /// <summary>Says so on the terminal, since a softer picture would otherwise look like a fault.</summary>
    internal static string Describe(PictureChange change, (int Width, int Height) picture, float drawn, float wanted) =>
        FormattableString.Invariant(
            change switch
            {
                PictureChange.Shrunk =>
                    $"Frames are late for {wanted:0} a second: drawing the picture at {picture.Width} x {picture.Height} and scaling it to the window.",
                PictureChange.Grown =>
                    $"Frames have time to spare: drawing the picture at {picture.Width} x {picture.Height}.",
                PictureChange.Held =>
                    $"The picture at {picture.Width} x {picture.Height} keeps {MathF.Min(MathF.Round(drawn), wanted):0} frames a second.",
                PictureChange.Slowed when drawn >= PictureGovernor.Keeps * wanted * 2 =>
                    $"The picture at {picture.Width} x {picture.Height} is as small as it goes, and {wanted * 2:0} frames a second would keep too many of this machine's cores busy: keeping to an even {wanted:0} a second instead.",
                // Half the pace is no promise of keeping it: a machine that draws fewer is not said to keep them.
                PictureChange.Slowed when MathF.Round(drawn) >= wanted =>
                    $"The picture at {picture.Width} x {picture.Height} is as small as it goes, and this machine draws about {drawn:0} frames a second: keeping to an even {wanted:0} a second instead.",
                PictureChange.Slowed =>
                    $"The picture at {picture.Width} x {picture.Height} is as small as it goes: asking for an even {wanted:0} frames a second instead of {wanted * 2:0}, of which this machine draws about {drawn:0}.",
                PictureChange.Quickened => $"Frames have time to spare: drawing {wanted:0} frames a second again.",
                PictureChange.FallsShort =>
                    $"The picture at {picture.Width} x {picture.Height} draws about {drawn:0} frames a second of the {wanted:0} asked for.",
                _ =>
                    $"The picture at {picture.Width} x {picture.Height} is as small as it goes, and this machine draws about {drawn:0} frames a second of the {wanted:0} asked for.",
            }
        );

    /// <summary>The size that a window's picture is drawn at, and the smallest that the window lets it go.</summary>
    private readonly record struct Picture(
        (int Width, int Height) Window,
        (int Width, int Height) Size,
        (int Width, int Height) Smallest
    )
    {
        /// <summary>Whatever the window around it, the same picture and the same smallest one.</summary>
        public bool Draws(Picture other) => (Size, Smallest) == (other.Size, other.Smallest);

        public static Picture In(PixelRect window, float scale)
        {
            var area = SdlWindow.PictureWithin(window);
            return new Picture(
                (window.Width, window.Height),
                SdlWindow.ScaledSize(area, scale),
                SdlWindow.ScaledSize(area, PictureGovernor.FloorFor(area.Height))
            );
        }
    }
}
