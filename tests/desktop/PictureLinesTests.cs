/*
 * Drives a simulated window, SlowWindow, through stretches of play time and checks what
 * PictureLines tells the player about the picture's size and pace. Resize only changes the
 * window's area; Play then feeds frames to the governor and passes its answer on to the lines,
 * which record what they say in Said together with the sizes at that moment. Tests read sizes back
 * out of the text with Named and compare them with those records. No real time passes: a frame's
 * length is computed, so the results don't depend on the machine that runs the tests.
 */
using System.Text.RegularExpressions;
using Pellum.Engine.Rendering;

namespace Pellum.Desktop.Tests;

public sealed partial class PictureLinesTests
{
    /// <summary>
    /// In milliseconds, about 16.67: one frame of a display that shows 60 a second. Play counts its
    /// time in the same unit.
    /// </summary>
    private const float Budget = 1000f / 60f;

    /// <summary>The window that the game opens on a display 1200 rows high.</summary>
    private static readonly PixelRect DefaultWindow = new(0, 0, 603, 1072);

    /// <summary>
    /// Sizes are flat pairs of width and height, as an attribute can't hold tuples: { 540, 960,
    /// 1400, 900 } is two resizes, split by Chunk(2).
    /// </summary>
    [Theory]
    // the window's sizes, one after another, from the default
    [InlineData(new[] { 540, 960 })]
    [InlineData(new[] { 1400, 900 })]
    [InlineData(new[] { 540, 960, 1400, 900 })]
    [InlineData(new[] { 1600, 1200, 540, 960 })]
    [InlineData(new[] { 540, 960, 520, 924 })]
    public void APlayerWhoReadsTheLinesCanFollowThePicturesSizeThroughResizes(int[] sizes)
    {
        // A machine that is late with the smallest picture, as one that draws in software may be.
        var window = new SlowWindow(DefaultWindow);
        // Long enough for the first line to be said, and Assert.Single holds that it is the only
        // one so far.
        window.Play(20f);
        Assert.Contains("as small as it goes", Assert.Single(window.Said).Line);

        foreach (var size in sizes.Chunk(2))
        {
            // Both must be read before Resize, since Smallest is worked out from the window's
            // current area on every read.
            var (before, smallest) = (window.Said.Count, window.Smallest);
            window.Resize(size[0], size[1]);
            window.Play(30f);

            // What the lines leave the player to believe is what the window draws; a new smallest picture is named.
            Assert.Equal(window.Size, Named(window.Said[^1].Line));
            // The new smallest size may come in any line said since the resize, not just in the
            // last.
            if (window.Smallest != smallest)
                Assert.Contains(window.Said.Skip(before), said => said.Line.Contains(Name(window.Smallest)));
        }

        // Pairs each line with the one said just before it: Skip(1) drops the first, and Zip ends
        // when the shorter sequence does.
        foreach (var (said, earlier) in window.Said.Skip(1).Zip(window.Said))
        {
            // Size was recorded as the line was said, so a later resize can't change what the line
            // is held to.
            Assert.Equal(said.Size, Named(said.Line));
            Assert.NotEqual(earlier.Line, said.Line);
            if (said.Line.Contains("time to spare"))
                Assert.True(Pixels(said.Size) > Pixels(earlier.Size), $"{said.Line} after: {earlier.Line}");
            if (said.Line.StartsWith("Frames are late"))
                Assert.True(Pixels(said.Size) < Pixels(earlier.Size), $"{said.Line} after: {earlier.Line}");
            // A line about the window has to bring news: the drawn size, the smallest size or both
            // differ from those at the line before.
            if (said.Line.StartsWith("The window"))
                Assert.NotEqual((earlier.Size, earlier.Smallest), (said.Size, said.Smallest));
        }
    }

    [Fact]
    public void AWindowDraggedThroughManySizesIsToldOnceItStands()
    {
        var window = new SlowWindow(DefaultWindow);
        window.Play(20f);
        var before = window.Said.Count;
        // Takes 44 sizes, from 603 x 1072 to 1291 x 900, growing wider by 16 for every 4 rows
        // lost.
        for (var height = DefaultWindow.Height; height >= 900; height -= 4)
        {
            window.Resize(DefaultWindow.Width + (DefaultWindow.Height - height) * 4, height);
            // One millisecond is less than any frame lasts here, so this plays exactly one frame
            // at each size.
            window.Play(0.001f);
        }
        Assert.Equal(before, window.Said.Count);

        window.Resize(1400, 900);
        window.Play(30f);
        var told = window.Said.Skip(before).Select(said => said.Line).ToList();
        Assert.Equal(
            "The window is now 1400 x 900: drawing the picture at 404 x 720, as small as it goes in it.",
            told[0]
        );
        // The resize is told a single time; later lines may still report the governor's changes.
        Assert.DoesNotContain(told.Skip(1), line => line.StartsWith("The window"));
    }

    [Theory]
    // whether the processor draws, and what frames cost, in the display's time, one phase after another
    [InlineData(false, new[] { 1.5f, 0.3f })]
    [InlineData(false, new[] { 4f, 1.3f, 0.2f })]
    [InlineData(true, new[] { 3f, 1.5f, 0.2f })]
    public void AWindowLeftAtItsSizeSaysEveryLineOfTheGovernorsAsItWasSaidBefore(bool drawsInSoftware, float[] costs)
    {
        var window = new SlowWindow(DefaultWindow, drawsInSoftware: drawsInSoftware);
        foreach (var cost in costs)
        {
            window.Cost = Budget * cost;
            window.Play(40f);
        }
        // Makes sure that the costs did bring the picture up again, so that the comparison below
        // covers growth too.
        Assert.Contains(window.Said, said => said.Line.Contains("time to spare"));
        // With no resize, the lines must match the governor's verdicts in number, order and
        // wording.
        Assert.Equal(window.Verdicts, window.Said.Select(said => said.Line));
    }

    [Theory]
    // frames a second that the machine drew at the whole pace, and what is said when the pace halves
    [InlineData(
        56f,
        "The picture at 405 x 720 is as small as it goes, and 60 frames a second would keep too many of this machine's cores busy: keeping to an even 30 a second instead."
    )]
    [InlineData(
        41f,
        "The picture at 405 x 720 is as small as it goes, and this machine draws about 41 frames a second: keeping to an even 30 a second instead."
    )]
    [InlineData(
        29.6f,
        "The picture at 405 x 720 is as small as it goes, and this machine draws about 30 frames a second: keeping to an even 30 a second instead."
    )]
    [InlineData(
        29.4f,
        "The picture at 405 x 720 is as small as it goes: asking for an even 30 frames a second instead of 60, of which this machine draws about 29."
    )]
    [InlineData(
        18f,
        "The picture at 405 x 720 is as small as it goes: asking for an even 30 frames a second instead of 60, of which this machine draws about 18."
    )]
    public void AHalvedPaceIsPromisedOnlyWhereTheMachineDrawsIt(float drawn, string line) =>
        Assert.Equal(line, PictureLines.Describe(PictureChange.Slowed, (405, 720), drawn, 30f));

    /// <summary>
    /// Takes the first size that follows "picture at", and fails the test with the whole line when
    /// there is none.
    /// </summary>
    private static (int, int) Named(string line) =>
        PictureAt().Match(line) is { Success: true } found
            ? (int.Parse(found.Groups[1].Value), int.Parse(found.Groups[2].Value))
            : throw new Xunit.Sdk.XunitException($"No size of the picture in: {line}");

    /// <summary>
    /// Has to match the way the lines write a size, since the result is searched for in their text.
    /// </summary>
    private static string Name((int Width, int Height) size) => $"{size.Width} x {size.Height}";

    private static int Pixels((int Width, int Height) size) => size.Width * size.Height;

    /// <summary>
    /// The words before the numbers keep the window's own size out: "The window is now 1400 x 900:
    /// drawing the picture at 404 x 720" gives 404 and 720.
    /// </summary>
    [GeneratedRegex(@"picture at (\d+) x (\d+)")]
    private static partial Regex PictureAt();

    /// <summary>
    /// The window's picture as the host keeps it, on a machine whose frames cost the same whatever their size: by
    /// default, one that draws in software and takes 1.6 of the display's time.
    /// </summary>
    private sealed class SlowWindow
    {
        private readonly PictureGovernor governor;
        private readonly PictureLines lines;
        private PixelRect area;

        public SlowWindow(PixelRect area, bool drawsInSoftware = true)
        {
            // Comes first, because PictureArea below is derived from this field.
            this.area = area;
            governor = new PictureGovernor(halvesThePace: drawsInSoftware);
            if (drawsInSoftware)
                governor.StartAtTheFloor(PictureArea.Height);
            // The callback reads Size and Smallest as the line is said, which ties each entry in
            // Said to the state it describes.
            lines = new PictureLines(governor, line => Said.Add((line, Size, Smallest)));
        }

        public float Cost { get; set; } = Budget * 1.6f;

        public List<(string Line, (int, int) Size, (int, int) Smallest)> Said { get; } = [];

        /// <summary>What the governor had to say, as it said it.</summary>
        public List<string> Verdicts { get; } = [];

        /// <summary>
        /// Worked out anew on each read, so it follows both a resize and a change of the governor's
        /// scale at once.
        /// </summary>
        public (int Width, int Height) Size => SdlWindow.ScaledSize(PictureArea, governor.Scale);

        public (int Width, int Height) Smallest =>
            SdlWindow.ScaledSize(PictureArea, PictureGovernor.FloorFor(PictureArea.Height));

        private PixelRect PictureArea => SdlWindow.PictureWithin(area);

        /// <summary>
        /// Tells nobody: the governor and the lines meet the new area at the next frame of Play.
        /// </summary>
        public void Resize(int width, int height) => area = new PixelRect(0, 0, width, height);

        public void Play(float seconds)
        {
            for (var played = 0f; played < seconds * 1000f; )
            {
                // A frame lasts as long as its cost, but no less than the pace allows: a cost of
                // 26.67 ms lasts 26.67 at pace 1 and 33.33 at pace 2, which is 30 frames a second.
                var frame = MathF.Max(Cost, Budget * governor.Pace);
                played += frame;
                // Observe runs before Size is read, so the verdict describes the picture after the
                // change.
                var change = governor.Observe(Cost, Budget, PictureArea.Height, frame);
                if (change != PictureChange.None)
                    Verdicts.Add(
                        PictureLines.Describe(change, Size, governor.ToldFramesPerSecond, 60f / governor.Pace)
                    );
                // Called on every frame, even without a change, so that the lines also see the
                // area and the time passing after a resize.
                lines.After(change, area, 60f / governor.Pace, frame);
            }
        }
    }
}
