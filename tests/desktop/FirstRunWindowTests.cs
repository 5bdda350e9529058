namespace Pellum.Desktop.Tests;

public sealed class FirstRunWindowTests
{
    private const string Prefix = "gesture=";

    [LinuxFact]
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
}
