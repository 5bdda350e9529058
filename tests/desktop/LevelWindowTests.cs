using Pellum.Engine;
using Pellum.Journeys;
using Pellum.Level;
using SkiaSharp;
using Vasklo;

namespace Pellum.Desktop.Tests;

public sealed class LevelWindowTests
{
    /// <summary>Only the drag at the left reaches one box, and only the rocket the other.</summary>
    internal const string Sketch = """
        moves: 30
        colors: RBGYP
        1 = box 1
        1###Y#1
        RRBRG#P
        GYPGB#|
        """;

    /// <summary>
    /// The level is named as a player in its folder names it, by a name that begins with a dash, which is a file and no
    /// option; and the name is a link to the file, which the game follows, as any program would.
    /// </summary>
    [FactNeeding(Need.Linux | Need.Links)]
    public void ALevelIsWonWithARealMouse()
    {
        using var display = new VirtualDisplay();
        var levels = Directory.CreateDirectory(Path.Combine(display.Folder, "levels")).FullName;
        File.WriteAllText(Path.Combine(display.Folder, "sketch.level"), Sketch);
        File.CreateSymbolicLink(Path.Combine(levels, "-1.level"), Path.Combine("..", "sketch.level"));
        var game = display.LaunchBeneath(["env", "-C", levels], "Pellum", "--level", "-1.level");
        var result = game.StandardOutput.ReadLineAsync();
        var window = display.FindWindow();

        // The board ignores the mouse until it is open, however long that takes here: so keep trying.
        var over = Over(window, (4, 5), (3, 5), (7, 4));
        var (from, to, rocket) = (over[0], over[1], over[2]);
        var tries = 0;
        VirtualDisplay.WaitUntil(() =>
        {
            if (game.HasExited)
                Assert.Fail($"The game ended at once: {game.StandardError.ReadToEnd()}");
            Save(display.Photograph(window), $"level-{tries++:00}.png");
            display.Run("xdotool", $"{from} mousedown 1 sleep 0.1 {to} sleep 0.1 mouseup 1 sleep 0.6 {rocket} click 1");
            return result.IsCompleted;
        });
        Save(display.Photograph(window), "level-won.png");

        Assert.StartsWith("Victory", result.Result);
        // A level that stands is drawn on a few cores, all its threads together, and the game's own threads keep
        // every core that it may use.
        var everywhere = CoresAllowed($"/proc/{game.Id}");
        var kept = DriverThreads(game.Id).Select(CoresAllowed).Distinct().ToList();
        Assert.True(kept.Count <= 1, string.Join("; ", kept));
        Assert.All(kept, cores => Assert.NotEqual(everywhere, cores));
        display.Terminate(game);
        var (exitCode, output, errors) = VirtualDisplay.Finish(game);
        Assert.Equal((0, ""), (exitCode, output));
        Assert.DoesNotContain("Exception", errors);
    }

    /// <summary>The folders of a software driver's drawing threads, which it names so.</summary>
    private static IEnumerable<string> DriverThreads(int process) =>
        Directory
            .EnumerateDirectories($"/proc/{process}/task")
            .Where(thread =>
                File.ReadAllText(Path.Combine(thread, "comm")).StartsWith("llvmpipe-", StringComparison.Ordinal)
            );

    private static string CoresAllowed(string task) =>
        File.ReadLines(Path.Combine(task, "status"))
            .Single(line => line.StartsWith("Cpus_allowed_list:", StringComparison.Ordinal));

    private static DirectoryInfo Screenshots
    {
        get
        {
            var artifacts = new DirectoryInfo(AppContext.BaseDirectory);
            while (artifacts.Name != "artifacts")
                artifacts = artifacts.Parent!;
            return artifacts.CreateSubdirectory("screenshots");
        }
    }

    /// <summary>
    /// The commands that move the mouse onto cells, in a window of 360 x 640, where the game draws them: a small board
    /// is framed larger than a full one.
    /// </summary>
    private static string[] Over(string window, params (int Column, int Row)[] cells)
    {
        using var table = new LevelTable();
        table.Open(SwitcherJsonParser.Parse(LevelSketch.ToDocument(Sketch)));
        return
        [
            .. cells
                .Select(cell => table.ScreenOf(new byte4(cell.Column, cell.Row, 0, 0)))
                .Select(place =>
                    $"mousemove --window {window} {(int)(place.X / Screen.Width * 360)} {(int)((1 - place.Y / Screen.Height) * 640)}"
                ),
        ];
    }

    private static void Save(SKBitmap photo, string name)
    {
        using (photo)
        using (var file = File.Create(Path.Combine(Screenshots.FullName, name)))
            photo.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
