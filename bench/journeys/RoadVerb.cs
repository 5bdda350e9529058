using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Journeys;
using Pellum.MetaGame;

namespace Pellum.Bench;

/// <summary>Plays the whole game, move by move, in each variant.</summary>
internal sealed class RoadVerb : IVerb
{
    private const double BytesPerMegabyte = 1 << 20;
    private const double SecondsBetweenDraws = 1.5;

    public string Name => "road";
    public string Usage =>
        "[GROUP...] [--hurry] [--seed S] [--fps F] [--draw]: plays the whole game, from a first launch to past its end";

    public int Run(string[] arguments)
    {
        var options = new Options(arguments);
        var groups = RevampConfigs.Create().Select(entry => entry.Group).ToArray();
        var named = Array.FindAll(groups, group => arguments.Contains($"{group}"));
        foreach (var group in named.Length > 0 ? named : groups)
        {
            using var game = new RunningGame(
                Player.NewIn(group),
                arguments.Contains("--draw") ? (folder, now) => new OffscreenHost(540, folder, now) : null
            );
            game.LevelSeed = options.Number("--seed", 1);
            var road = new Road(game, arguments.Contains("--hurry"), 1f / options.Number("--fps", 30))
            {
                BetweenFrames = () => DrawNowAndThen(game.Host),
            };
            road.Travel(Console.Error.WriteLine);
            Report(group, road);
        }
        return 0;
    }

    /// <summary>Drawing is what loads the pictures, which are most of the game's memory.</summary>
    private static void DrawNowAndThen(HeadlessHost host)
    {
        if (host is OffscreenHost drawing && Time.UnscaledElapsed % SecondsBetweenDraws < host.FrameSeconds)
            drawing.Draw();
    }

    private static void Report(RevampGroup group, Road road)
    {
        Figures.Print("group", $"{group}");
        Figures.Print("game_hours", road.Seconds / TimeSpan.SecondsPerHour);
        Figures.Print("wins", road.Wins);
        Figures.Print("boxes", road.Boxes);
        Figures.Print("restarts", road.Restarts);
        Figures.Print("popups", string.Join(' ', road.Popups.Select(popup => $"{popup.Key}:{popup.Value}")));
        foreach (var (level, bytes) in road.Memory)
        {
            Figures.Print($"heap_mb_after_{level}", bytes.Heap / BytesPerMegabyte);
            Figures.Print($"rss_mb_after_{level}", bytes.Process / BytesPerMegabyte);
        }
    }
}
