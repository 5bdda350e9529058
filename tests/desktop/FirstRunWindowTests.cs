namespace Pellum.Desktop.Tests;

public sealed class FirstRunWindowTests
{
    private const string Prefix = "gesture=";

    [FactNeeding(Need.Linux)]
    public void ANewPlayerGetsFromTheTermsThroughLevelFourWithARealMouse()
    {
        using var display = new VirtualDisplay();
        var game = display.Launch("Pellum.Bench", "newcomer 5");
        var errors = game.StandardError.ReadToEndAsync();
        var window = display.FindWindow();
        var gestures = 0;

        while (NextLine() is { } line)
        {
            Assert.StartsWith(Prefix, line);
            Assert.True(++gestures < 400, "The newcomer is going round in circles.");
            var moves = line[Prefix.Length..]
                .Split(',')
                .Select(point => $"mousemove --window {window} {point}")
                .ToList();
            // The next gesture is told as soon as the last is let go, and no hand presses again within 30 ms of
            // letting go: the game takes a press as soon as that on the same spot for the echo of a quick click.
            display.Run("xdotool", $"sleep 0.04 {moves[0]} mousedown 1 sleep 0.05 {moves[1]} sleep 0.05 mouseup 1");
        }

        game.WaitForExit();
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Exception", errors.Result);
        Assert.InRange(gestures, 30, 400);

        string? NextLine()
        {
            var next = game.StandardOutput.ReadLineAsync();
            VirtualDisplay.WaitUntil(() => next.Wait(100));
            return next.Result;
        }
    }

    /// <summary>Named no data folder, the newcomer plays on a new one of its own, and leaves the player's home as it was.</summary>
    [FactNeeding(Need.Linux)]
    public void TheNewcomerKeepsToAFolderOfItsOwn()
    {
        using var display = new VirtualDisplay();
        var (home, temporary) = (
            Directory.CreateDirectory(Path.Combine(display.Folder, "home")).FullName,
            Directory.CreateDirectory(Path.Combine(display.Folder, "tmp")).FullName
        );
        var game = display.Launch(
            "Pellum.Bench",
            "newcomer 2",
            ("PELLUM_DATA_DIR", ""),
            ("HOME", home),
            ("XDG_DATA_HOME", ""),
            ("XDG_STATE_HOME", ""),
            ("TMPDIR", temporary)
        );
        var errors = game.StandardError.ReadToEndAsync();

        // Its first gesture is told once the game has started on its folder, which is the newcomer's own, and so is that
        // it waits for a hand to make it.
        var first = game.StandardOutput.ReadLineAsync();
        VirtualDisplay.WaitUntil(() => first.IsCompleted);
        Assert.StartsWith(Prefix, first.Result);
        Assert.Single(Directory.EnumerateDirectories(temporary, "pellum-newcomer-*"));
        display.Terminate(game);
        game.WaitForExit();

        Assert.True(game.ExitCode == 0, errors.Result);
        Assert.Single(errors.Result.Split('\n'), line => line == Bench.NewcomerVerb.Waiting);
        Assert.Empty(Directory.EnumerateFileSystemEntries(home));
        Assert.DoesNotContain(
            Directory.EnumerateFileSystemEntries(temporary),
            entry => Path.GetFileName(entry).StartsWith("pellum", StringComparison.Ordinal)
        );
        Assert.Empty(Directory.EnumerateFileSystemEntries(display.Folder).Except([home, temporary]));
    }
}
