using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Pellum.Shell;

namespace Pellum.Desktop.Tests;

public sealed partial class QuitTests
{
    private const string Display = "1000x720";

    /// <summary>
    /// Each way out of the game ends it in order, with what the player did saved and the window remembered: full
    /// screen after the window manager's close, a window of the player's size and place after a terminating signal,
    /// and the same again after an interrupt.
    /// </summary>
    [FactNeeding(Need.Linux)]
    public void EachWayOutSavesTheProgressAndTheWindowForTheNextLaunch()
    {
        using var display = new VirtualDisplay();
        display.StartWindowManager();
        var preferences = Path.Combine(display.Folder, "preferences.json");

        var (game, window) = Launch(display);
        Assert.Equal((360, 640), Size(display, window));
        display.Run("xdotool", $"key --window {window} F11");
        VirtualDisplay.WaitUntil(() => Size(display, window) == (1000, 720));

        // The terms are a choice that must be made: Escape leaves them up, a click on their button accepts them. They show
        // once the game has loaded, however long that takes here: so keep trying.
        VirtualDisplay.WaitUntil(() =>
        {
            display.Run("xdotool", $"key --window {window} Escape sleep 1 mousemove --window {window} 500 648 click 1");
            return File.Exists(preferences) && Accepted(preferences);
        });
        display.Run("xdotool", $"windowactivate --sync {window} key alt+F4");
        AssertEndedInOrder(game);

        (game, window) = Launch(display);
        Assert.Equal((1000, 720), Size(display, window));
        display.Run("xdotool", $"key --window {window} alt+Return");
        VirtualDisplay.WaitUntil(() => Size(display, window) == (360, 640));
        display.Run("xdotool", $"windowsize {window} 315 560 windowmove {window} 120 60");
        VirtualDisplay.WaitUntil(() => Size(display, window) == (315, 560));
        var place = display.Geometry(window);
        display.Terminate(game);
        AssertEndedInOrder(game);

        (game, window) = Launch(display);
        Assert.Equal(place, display.Geometry(window));
        display.Interrupt(game);
        AssertEndedInOrder(game);
        Assert.True(Accepted(preferences));
    }

    /// <summary>
    /// A launch the moment the window is closed, while that game is still ending, waits for it and opens a window of its
    /// own, not the box that tells of a game already running, time after time; and each game ends in order.
    /// </summary>
    [FactNeeding(Need.Linux)]
    public void ALaunchAsTheWindowClosesOpensItsOwnWindow()
    {
        using var display = new VirtualDisplay();
        display.StartWindowManager();
        var (game, window) = Launch(display);
        for (var close = 0; close < 3; close++)
        {
            display.Run("xdotool", $"windowactivate --sync {window} key alt+F4");
            var next = display.Launch("Pellum");
            AssertEndedInOrder(game);
            (game, window) = (next, display.FindWindow());
            Assert.Equal((360, 640), Size(display, window));
        }
        display.Terminate(game);
        AssertEndedInOrder(game);
    }

    /// <summary>
    /// Without a window manager nobody answers a request for the whole screen: the window fills the display itself, gives
    /// its place back at the next toggle, and a launch after one that ended filled fills it again.
    /// </summary>
    [FactNeeding(Need.Linux)]
    public void WithoutAWindowManagerFullScreenFillsTheDisplayAndGivesThePlaceBack()
    {
        using var display = new VirtualDisplay();
        var (game, window) = Launch(display);
        var place = display.Geometry(window);
        Assert.Equal((360, 640), Size(display, window));

        foreach (var key in new[] { "F11", "alt+Return" })
        {
            display.Run("xdotool", $"key --window {window} {key}");
            VirtualDisplay.WaitUntil(() => display.Geometry(window) == (0, 0, 1000, 720));
            display.Run("xdotool", $"key --window {window} {key}");
            VirtualDisplay.WaitUntil(() => display.Geometry(window) == place);
        }
        display.Run("xdotool", $"key --window {window} F11");
        VirtualDisplay.WaitUntil(() => display.Geometry(window) == (0, 0, 1000, 720));
        display.Terminate(game);
        AssertEndedInOrder(game);

        (game, window) = Launch(display);
        Assert.Equal((0, 0, 1000, 720), display.Geometry(window));
        display.Run("xdotool", $"key --window {window} F11");
        VirtualDisplay.WaitUntil(() => display.Geometry(window) == place);
        display.Terminate(game);
        AssertEndedInOrder(game);
    }

    /// <summary>
    /// Another program may end the game's window under it. A window that is gone is a window closed: the game ends in
    /// order, with what the player did saved and the window's place remembered, and leaves the data folder to the next
    /// launch, which opens a window of its own.
    /// </summary>
    [FactNeeding(Need.Linux)]
    public void AWindowThatAnotherProgramEndsIsAWindowClosed()
    {
        using var display = new VirtualDisplay();
        var preferences = Path.Combine(display.Folder, "preferences.json");
        var placement = Path.Combine(display.Folder, WindowPlacement.FileName);
        var (game, window) = Launch(display);
        VirtualDisplay.WaitUntil(() =>
        {
            display.Run("xdotool", $"mousemove --window {window} 180 570 click 1");
            return File.Exists(preferences) && Accepted(preferences);
        });
        Assert.False(File.Exists(placement), "The window's place was saved before the game ended.");

        var connection = OpenDisplay(display.Name);
        Assert.NotEqual(0, connection);
        _ = DestroyWindow(connection, nuint.Parse(window));
        _ = CloseDisplay(connection);

        var (exitCode, output, errors) = VirtualDisplay.Finish(game);
        Assert.True(
            exitCode == 0 && output == "",
            $"The game ended with {exitCode}, printing \"{output}\" and \"{errors}\""
        );
        Assert.DoesNotContain("Exception", errors);
        Assert.DoesNotContain("The display refused", errors);
        Assert.True(Accepted(preferences));
        Assert.True(File.Exists(placement), "The window's place was not saved.");

        (game, window) = Launch(display);
        display.Terminate(game);
        AssertEndedInOrder(game);
    }

    /// <summary>
    /// Each kind of the display's refusals is told once, and a line that cannot be written, as on a full disk, stays in
    /// the handler that Xlib calls: out of it, it would end the game. The error comes again, and is told then.
    /// </summary>
    [FactNeeding(Need.Linux)]
    public unsafe void ARefusalOfTheDisplaysIsToldOnceAndALineThatCannotBeWrittenEndsNothing()
    {
        using var display = new VirtualDisplay();
        var connection = OpenDisplay(display.Name);
        Assert.NotEqual(0, connection);
        var (told, full, tell) = (new List<string>(), true, XDisplay.Tell);
        XDisplay.Tell = line =>
        {
            if (full)
                throw new IOException("No space left on device");
            told.Add(line);
        };
        try
        {
            var refusal = new XDisplay.ErrorEvent
            {
                ErrorCode = 8,
                RequestCode = 12,
                ResourceId = 0x1234,
            };
            Assert.Equal(0, XDisplay.ErrorHandler(connection, &refusal));
            Assert.Empty(told);
            full = false;
            Assert.Equal(0, XDisplay.ErrorHandler(connection, &refusal));
            Assert.Equal(0, XDisplay.ErrorHandler(connection, &refusal));
            var line = Assert.Single(told);
            Assert.StartsWith("The display refused a request of the game's (BadMatch", line);
            Assert.EndsWith("request 12, resource 0x1234), and the game plays on.", line);
        }
        finally
        {
            XDisplay.Tell = tell;
            _ = CloseDisplay(connection);
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XDestroyWindow")]
    private static partial int DestroyWindow(nint display, nuint window);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    private static (Process Game, string Window) Launch(VirtualDisplay display)
    {
        var game = display.Launch("Pellum");
        var window = display.FindWindow();
        // The picture's first frame tells that the window has taken its place.
        VirtualDisplay.WaitUntil(() =>
        {
            using var photo = display.Photograph(window);
            return photo.Pixels.Distinct().Skip(1).Any();
        });
        return (game, window);
    }

    private static (int, int) Size(VirtualDisplay display, string window) =>
        display.Geometry(window) is var (_, _, width, height) ? (width, height) : default;

    private static bool Accepted(string preferences)
    {
        using var saved = JsonDocument.Parse(File.ReadAllText(preferences));
        return saved.RootElement.TryGetProperty(TermsOfServicePopup.PrefsTermsOfServiceKeyPT15, out var value)
            && value.GetInt32() == 1;
    }

    private static void AssertEndedInOrder(Process game)
    {
        var (exitCode, output, errors) = VirtualDisplay.Finish(game);
        Assert.True(
            exitCode == 0 && output == "",
            $"The game ended with {exitCode}, printing \"{output}\" and \"{errors}\""
        );
        Assert.DoesNotContain("Exception", errors);
    }
}
