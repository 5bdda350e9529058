using SkiaSharp;

namespace Pellum.Desktop.Tests;

public sealed class LevelWindowTests
{
    /// <summary>Only the drag at the left reaches one box, and only the rocket the other.</summary>
    private const string Sketch = """
        moves: 30
        colors: RBGYP
        1 = box 1
        1###Y#1
        RRBRG#P
        GYPGB#|
        """;

    [LinuxFact]
    public void ALevelIsWonWithARealMouse()
    {
        using var display = new VirtualDisplay();
        var level = Path.Combine(Screenshots.FullName, "window.level");
        File.WriteAllText(level, Sketch);
        var game = display.Launch("Pellum", $"--level \"{level}\"");
        var result = game.StandardOutput.ReadLineAsync();
        var window = display.FindWindow();

        // The board ignores the mouse until it is open, however long that takes here: so keep trying.
        var (from, to, rocket) = (Over(window, 4, 5), Over(window, 3, 5), Over(window, 7, 4));
        var tries = 0;
        VirtualDisplay.WaitUntil(() =>
        {
            Save(display.Photograph(window), $"level-{tries++:00}.png");
            display.Run("xdotool", $"{from} mousedown 1 sleep 0.1 {to} sleep 0.1 mouseup 1 sleep 0.6 {rocket} click 1");
            return result.IsCompleted;
        });
        Save(display.Photograph(window), "level-won.png");

        Assert.StartsWith("Victory", result.Result);
        display.Terminate(game);
        var (exitCode, output, errors) = VirtualDisplay.Finish(game);
        Assert.Equal((0, ""), (exitCode, output));
        Assert.DoesNotContain("Exception", errors);
    }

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

    /// <summary>The command that moves the mouse onto a cell, in a window of 360 x 640.</summary>
    private static string Over(string window, int column, int row)
    {
        const float cell = 640 / 19.6f;
        return $"mousemove --window {window} {(int)(180 + (column - 4) * cell)} {(int)((18.55f - row) * cell)}";
    }

    private static void Save(SKBitmap photo, string name)
    {
        using (photo)
        using (var file = File.Create(Path.Combine(Screenshots.FullName, name)))
            photo.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
