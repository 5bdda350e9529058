/*
 * Runs the built programs on a virtual X display and checks what a player would meet: the window,
 * a click, an orderly quit, and the complaint when graphics are missing. Each test owns one
 * VirtualDisplay, launches a program through it, waits for what should show, and reads the rest of
 * the output once the program ends. The sample's callback order is compared with a headless run of
 * the same scene in this process.
 */
using Pellum.Bench;
using Pellum.Engine;
using SkiaSharp;

namespace Pellum.Desktop.Tests;

public sealed class WindowTests
{
    private static readonly SKColor Sky = new(0x8E, 0xD8, 0xF8);
    private static readonly SKColor Wall = new(0x18, 0x8A, 0x86);

    [FactNeeding(Need.Linux)]
    public void TheSampleShowsInAResizableWindowTakesAClickAndQuitsInOrder()
    {
        using var display = new VirtualDisplay();
        var sample = display.Launch("Pellum.Bench", "sample");
        var window = display.FindWindow();
        Assert.Contains("360x640", display.Run("xdotool", $"getwindowgeometry {window}"));

        // The picture stays 360 wide, in the middle.
        display.Run("xdotool", $"windowmove {window} 0 0 windowsize {window} 960 640");
        // The resize may not have happened yet, so photographs are taken until one fits. At 960
        // wide the picture covers columns 300 to 659: sky must show there and in neither band,
        // while the wall's colour must show in the left band.
        VirtualDisplay.WaitUntil(() =>
        {
            using var photo = display.Photograph(window);
            return Shows(photo, Wall, 20, 250)
                && Shows(photo, Sky, 300, 660)
                && !Shows(photo, Sky, 0, 300)
                && !Shows(photo, Sky, 660, 960);
        });

        // Column 390 is 90 into the picture, and 90 / 360 = 0.25; row 160 of 640 gives 0.75
        // because the sample counts upwards from the bottom.
        display.Run("xdotool", $"mousemove --window {window} 390 160 click 1");
        var click = sample.StandardOutput.ReadLineAsync();
        // This read has to end before Finish reads the rest, since a StreamReader allows one
        // asynchronous read at a time.
        VirtualDisplay.WaitUntil(() => click.IsCompleted);
        Assert.Equal("click=0.25,0.75", click.Result);

        display.Terminate(sample);
        var (exitCode, output, _) = VirtualDisplay.Finish(sample);
        Assert.Equal((0, $"orders=1\ncallbacks={HeadlessCallbackOrder()}"), (exitCode, output));
    }

    [FactNeeding(Need.Linux)]
    public void WithoutADisplayOrOpenGLTheGameSaysSoInOneLine()
    {
        using var display = new VirtualDisplay();
        (string Variable, string Value, string Complaint)[] machines =
        [
            ("DISPLAY", "", "Pellum needs a display"),
            ("MESA_GL_VERSION_OVERRIDE", "2.1", "Pellum needs OpenGL 3.3"),
        ];
        foreach (var (variable, value, complaint) in machines)
        {
            var (exitCode, output, errors) = VirtualDisplay.Finish(display.Launch("Pellum", "", (variable, value)));
            Assert.Equal((1, ""), (exitCode, output));
            Assert.StartsWith(complaint, Assert.Single(errors.Split('\n')));
        }
    }

    /// <summary>
    /// Started where nobody reads what it writes, the game tells the player in a box of the system's own, and its log
    /// has the reason, with what the libraries beneath it wrote to standard error themselves.
    /// </summary>
    [FactNeeding(Need.Linux)]
    public void AGameThatCannotStartWhereNobodyReadsTheTerminalSaysWhyInABox()
    {
        using var display = new VirtualDisplay();
        var log = Path.Combine(display.Folder, "pellum.log");
        // The shell replaces itself with the game, so the process held here is the one that
        // Terminate signals.
        var game = display.LaunchUnwatched("Pellum", ("MESA_GL_VERSION_OVERRIDE", "2.1"), ("LIBGL_DEBUG", "verbose"));

        // The game's own window has the box's title too, and stands before the reason is written: wait for both.
        string[] lines = [];
        VirtualDisplay.WaitUntil(() =>
            display.Run("xwininfo", "-root -tree").Contains("\"Pellum\"")
            && (lines = File.Exists(log) ? File.ReadAllLines(log) : []).Any(IsTheReason)
        );
        Assert.Single(lines, IsTheReason);
        Assert.Contains(lines, line => line.StartsWith("libGL: ", StringComparison.Ordinal));
        Assert.False(game.HasExited);
        display.Terminate(game);
        VirtualDisplay.Finish(game);

        static bool IsTheReason(string line) => line.StartsWith("Pellum needs OpenGL 3.3", StringComparison.Ordinal);
    }

    /// <summary>
    /// Looks along row 440 alone, up to but not including right, for an exact match. Columns beyond
    /// the photograph count as no match, so one taken before the window has grown can be tested
    /// too.
    /// </summary>
    private static bool Shows(SKBitmap photo, SKColor color, int left, int right) =>
        Enumerable.Range(left, right - left).Any(x => x < photo.Width && photo.GetPixel(x, 440) == color);

    private static string HeadlessCallbackOrder()
    {
        var order = "";
        using (var host = new HeadlessHost())
        {
            SampleScene.Build();
            new SceneObject("Trace").Add(new CallbackTrace(traced => order = traced));
            host.StepFrames(3);
        }
        return order;
    }
}
