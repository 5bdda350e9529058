using SkiaSharp;

namespace Pellum.Desktop.Tests;

/// <summary>The level's top row, seen in the real window at the shapes that players give it.</summary>
public sealed class LevelHudWindowTests
{
    private const string Sketch = """
        moves: 25
        colors: RBGY
        1 = box 1
        1RBGY1
        GYRBRB
        RBGYGY
        """;

    /// <summary>Layout units of the 1920 that the picture is high.</summary>
    private const float Units = 1920f;

    [TheoryNeeding(Need.Linux)]
    [InlineData(1400, 900)] // a wide window: the picture is banded at its sides
    [InlineData(405, 720)] // the picture's own shape, as the window first opens
    [InlineData(540, 1100)] // taller than the picture, as a phone's screen: banded above and below
    public void TheMovesShieldHangsBelowTheTopOfThePictureWithTheBarAboveIt(int width, int height)
    {
        using var display = new VirtualDisplay(width + 100, height + 100);
        File.WriteAllText(Path.Combine(display.Folder, "window.json"), Placement(width, height));
        var level = Path.Combine(display.Folder, "hud.level");
        File.WriteAllText(level, Sketch);
        var game = display.Launch("Pellum", $"--level \"{level}\"");
        var window = display.FindWindow();
        var (_, _, shownWidth, shownHeight) = display.Geometry(window);
        Assert.Equal((width, height), (shownWidth, shownHeight));

        var (left, top, pictureWidth, pictureHeight) = Picture(width, height);
        var scale = pictureHeight / Units;
        var centre = left + pictureWidth / 2;
        SKBitmap? photo = null;
        var below = "";
        // The HUD slides in from above the picture, and a busy machine may photograph it on its way: what counts is
        // where it comes to rest, with the shield's red face, left of its words, in sight and the bar's teal above the
        // shield. If that never comes, the last picture's fault is the one to tell.
        var settled = Record.Exception(() =>
            VirtualDisplay.WaitUntil(() =>
            {
                photo?.Dispose();
                photo = display.Photograph(window);
                if (!IsRed(photo.GetPixel(centre - (int)(80 * scale), top + (int)(100 * scale))))
                    return false;
                var notBar = Enumerable
                    .Range(0, 5)
                    .Select(step => 1 + 2 * step)
                    .Select(depth => (depth, pixel: photo.GetPixel(centre, top + (int)(depth * scale))))
                    .FirstOrDefault(probe => !IsBar(probe.pixel));
                below = notBar.depth == 0 ? "" : $"{notBar.depth} units below the top: {notBar.pixel}";
                return below == "";
            })
        );
        photo?.Dispose();
        Assert.True(
            settled is null,
            $"In a {width} x {height} window, {(below == "" ? "the HUD never showed" : below)}"
        );

        display.Terminate(game);
        var (_, _, errors) = VirtualDisplay.Finish(game);
        Assert.DoesNotContain("Exception", errors);
    }

    private static string Placement(int width, int height) =>
        $$"""{ "x": 0, "y": 0, "width": {{width}}, "height": {{height}}, "fullScreen": false }""";

    /// <summary>The largest rectangle of the picture's shape in the middle of the window.</summary>
    private static (int Left, int Top, int Width, int Height) Picture(int width, int height)
    {
        var (pictureWidth, pictureHeight) =
            height * 1080 / 1920 <= width ? (height * 1080 / 1920, height) : (width, width * 1920 / 1080);
        return ((width - pictureWidth) / 2, (height - pictureHeight) / 2, pictureWidth, pictureHeight);
    }

    private static bool IsRed(SKColor pixel) => pixel.Red > pixel.Green + 60 && pixel.Red > pixel.Blue + 60;

    /// <summary>The teal fascia behind the plates, and nothing of the shield's red or gold.</summary>
    private static bool IsBar(SKColor pixel) => pixel.Blue > pixel.Red + 30 && pixel.Green > pixel.Red + 30;
}
