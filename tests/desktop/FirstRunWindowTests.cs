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
            display.Run("xdotool", $"{moves[0]} mousedown 1 sleep 0.05 {moves[1]} sleep 0.05 mouseup 1");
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
