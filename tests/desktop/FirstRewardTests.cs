using Pellum.Engine;
using Pellum.Engine.Rendering;
using Pellum.Engine.UI;
using Pellum.Journeys;
using Pellum.Tutorial;

namespace Pellum.Desktop.Tests;

public sealed class FirstRewardTests
{
    private const float FrameSeconds = 0.05f;

    /// <summary>Between the click on the first box and the truck under its sheet, every frame shows something, and moves.</summary>
    [Fact]
    public void TheFirstBoxGivesWayToTheTruckWithoutABlankPause()
    {
        using var game = new RunningGame(Player.New, (folder, now) => new OffscreenHost(90, folder, now));
        var host = (OffscreenHost)game.Host;
        game.LetPlay(
            new Newcomer(),
            () => Scenes.FindAllOfType<Button>().Any(button => button.Name == "CollectButton" && button.CanBeClicked()),
            "the first box to offer its reward",
            timeoutSeconds: 600
        );
        game.Host.StepFor(1);

        game.Click("CollectButton");
        var frames = new List<Snapshot>();
        for (var i = 0; i < 40; i++, host.StepFor(FrameSeconds))
            frames.Add(host.Capture());

        var blank = Enumerable
            .Range(1, frames.Count - 1)
            .Where(i => Spread(frames[i]) < 6 && Difference(frames[i], frames[i - 1]) < 0.5)
            .Select(i => $"{i * FrameSeconds:0.00} s");
        Assert.Empty(blank);
        Assert.NotNull(Scenes.FindOfType<MetaCinematicDirector>()?.CurrentDirector);
    }

    /// <summary>The standard deviation of the frame's brightness, from 0 to 255.</summary>
    private static double Spread(Snapshot frame)
    {
        var levels = Pixels(frame).Select(Brightness).ToList();
        var mean = levels.Average();
        return Math.Sqrt(levels.Average(level => (level - mean) * (level - mean)));
    }

    /// <summary>The mean change of brightness from one frame to the next, from 0 to 255.</summary>
    private static double Difference(Snapshot a, Snapshot b) =>
        Pixels(a).Zip(Pixels(b)).Average(pair => Math.Abs(Brightness(pair.First) - Brightness(pair.Second)));

    private static IEnumerable<Color32> Pixels(Snapshot frame) =>
        from y in Enumerable.Range(0, frame.Height)
        from x in Enumerable.Range(0, frame.Width)
        select frame[x, y];

    private static double Brightness(Color32 pixel) => 0.299 * pixel.R + 0.587 * pixel.G + 0.114 * pixel.B;
}
