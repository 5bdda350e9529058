using System.Numerics;
using Pellum.Engine;
using Pellum.Engine.UI;
using Pellum.Items;
using Pellum.Journeys;
using Pellum.UI;
using SDL;
using SkiaSharp;
using static SDL.SDL_EventType;

namespace Pellum.Desktop.Tests;

/// <summary>A click is a click however short it is: a touchpad's tap presses and lets go at once.</summary>
public sealed class InstantClickTests
{
    private const ulong Millisecond = 1_000_000;

    public static TheoryData<string, bool[]> Presses =>
        new()
        {
            // what the window reports (press or release, at milliseconds, where), and which of them are dropped: an echo
            // comes at once, or a little later on a busy machine, and no hand presses again within 30 ms
            { "down 0 10, up 0 10, down 0.3 10, up 0.4 10", [false, false, true, true] },
            { "down 0 10, up 60 10, down 60.3 10, up 60.4 10", [false, false, true, true] },
            { "down 0 10, up 0 10, down 20 10, up 20 10", [false, false, true, true] },
            { "down 0 10, up 0 10, down 50 10, up 50 10", [false, false, false, false] },
            { "down 0 10, up 0 10, down 120 10, up 120 10", [false, false, false, false] },
            { "down 0 10, up 0 10, down 0.3 90, up 0.4 90", [false, false, false, false] },
            { "down 0 10, down 0.3 10, up 0.4 10", [false, false, false] },
        };

    [Theory]
    [MemberData(nameof(Presses))]
    public void OnlyAClickThatComesBackAtOnceOnTheSameSpotIsDropped(string reported, bool[] dropped)
    {
        var feed = new InputFeed(null!, null!);
        var events = reported
            .Split(", ")
            .Select(line => line.Split(' '))
            .Select(word =>
                (
                    Type: word[0] == "down" ? SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EVENT_MOUSE_BUTTON_UP,
                    Time: (ulong)(
                        double.Parse(word[1], System.Globalization.CultureInfo.InvariantCulture) * Millisecond
                    ),
                    At: float.Parse(word[2], System.Globalization.CultureInfo.InvariantCulture)
                )
            );
        Assert.Equal(
            dropped,
            events.Select(press => feed.IsEcho(press.Type, SDLButton.SDL_BUTTON_LEFT, press.Time, press.At, press.At))
        );
    }

    /// <summary>Each click flips the booster, which its plate shows: golden when it is chosen, blue when it is not.</summary>
    [FactNeeding(Need.Linux)]
    public void EachInstantClickOnABoosterFlipsItOnce()
    {
        using var display = new VirtualDisplay();
        // Desktops have one, and it is what lets X11 hand a quick click over twice.
        display.StartWindowManager();
        var (play, booster) = Prepare(display.Folder);
        var game = display.Launch("Pellum");
        var window = display.FindWindow();
        var (_, _, width, height) = display.Geometry(window);

        // The street and the popup take clicks once they have opened, which takes its time on a busy machine: so
        // the first click on each is tried again until it tells. The others must tell at once.
        VirtualDisplay.WaitUntil(() => Shows(play, IsGreen));
        VirtualDisplay.WaitUntil(() =>
        {
            display.Run("xdotool", $"{Over(play)} click 1");
            return Within(TimeSpan.FromSeconds(8), () => Shows(booster, IsSky));
        });
        VirtualDisplay.WaitUntil(() => ClickTurns(chosen: true));
        Assert.True(ClickTurns(chosen: false), "A second click left the booster chosen.");
        Assert.True(ClickTurns(chosen: true), "A third click left the booster aside.");

        display.Terminate(game);
        var (exitCode, _, errors) = VirtualDisplay.Finish(game);
        Assert.Equal(0, exitCode);
        Assert.DoesNotContain("Exception", errors);

        SKBitmap Photograph() => display.Photograph(window);

        bool Shows(Vector2 around, Func<SKColor, bool> colour)
        {
            using var photo = Photograph();
            return Share(photo, around, colour) > 0.3;
        }

        string Over(Vector2 share) => $"mousemove --window {window} {(int)(share.X * width)} {(int)(share.Y * height)}";

        // Whether the plate turns golden, or blue, within a few seconds, and stays so for two photographs running.
        bool ClickTurns(bool chosen)
        {
            display.Run("xdotool", $"{Over(booster)} click 1");
            var before = false;
            return Within(
                TimeSpan.FromSeconds(4),
                () =>
                {
                    using var photo = Photograph();
                    var (shown, held) = (
                        Share(photo, booster, IsGold) > Share(photo, booster, IsSky) == chosen,
                        before
                    );
                    before = shown;
                    return shown && held;
                }
            );
        }
    }

    private static bool Within(TimeSpan patience, Func<bool> condition)
    {
        for (var since = System.Diagnostics.Stopwatch.StartNew(); since.Elapsed < patience; )
        {
            if (condition())
                return true;
        }
        return false;
    }

    /// <summary>A player at level 20 with timers to spare. Answers where the street's play button and the timer lie, as shares of the window from its top left.</summary>
    private static (Vector2 Play, Vector2 Timer) Prepare(string folder)
    {
        using var game = new RunningGame(
            new Player { Level = 20, Prepare = game => game.Give(PellumItemType.PellumPreGameBoosterBomb, 3) }
        );
        game.UntilLanding();
        var play = Share(Scenes.FindAllOfType<Button>().Find(button => button.Name == RunningGame.LandingPlayButton)!);
        game.OpenLevelPopup();
        game.Host.StepFor(1);
        var timer = Share(
            Scenes
                .FindAllOfType<PreGameBoosterButton>()
                .Single(button => button.DealsWith(PellumItemType.PellumPreGameBoosterBomb))
        );
        game.Host.Dispose();
        foreach (var file in Directory.GetFiles(game.DataFolder, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(folder, Path.GetRelativePath(game.DataFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
        return (play, timer);

        static Vector2 Share(Component element) =>
            new(element.ScreenCenter().X / Screen.Width, 1 - element.ScreenCenter().Y / Screen.Height);
    }

    /// <summary>The share of the pixels around a point, as far as a booster's plate reaches, that are of a colour.</summary>
    private static double Share(SKBitmap photo, Vector2 around, Func<SKColor, bool> isOfColour)
    {
        var (halfWidth, halfHeight) = ((int)(photo.Width * 0.08f), (int)(photo.Height * 0.045f));
        var (x, y) = ((int)(around.X * photo.Width), (int)(around.Y * photo.Height));
        var pixels = (
            from dy in Enumerable.Range(-halfHeight, 2 * halfHeight)
            from dx in Enumerable.Range(-halfWidth, 2 * halfWidth)
            select photo.GetPixel(Math.Clamp(x + dx, 0, photo.Width - 1), Math.Clamp(y + dy, 0, photo.Height - 1))
        ).ToList();
        return (double)pixels.Count(isOfColour) / pixels.Count;
    }

    private static bool IsGreen(SKColor pixel) => pixel.Green > pixel.Red + 40 && pixel.Green > pixel.Blue + 60;

    private static bool IsSky(SKColor pixel) => pixel.Blue > 180 && pixel.Blue > pixel.Red + 40;

    private static bool IsGold(SKColor pixel) => pixel.Red > 200 && pixel.Green > 130 && pixel.Blue + 80 < pixel.Green;
}
