using Pellum.Journeys;
using Pellum.MetaGame;

namespace Pellum.Bench;

/// <summary>Plays the whole game, move by move, in each variant.</summary>
internal sealed class RoadVerb : IVerb
{
    private const double BytesPerMegabyte = 1 << 20;

    public string Name => "road";
    public string Usage => "[GROUP...] [--moves N] [--fps F]: plays the whole game, from a first launch to past its end";

    public int Run(string[] arguments)
    {
        var options = new Options(arguments);
        var groups = RevampConfigs.Create().Select(entry => entry.Group).ToArray();
        var named = Array.FindAll(groups, group => arguments.Contains($"{group}"));
        foreach (var group in named.Length > 0 ? named : groups)
        {
            using var game = new RunningGame(new Player { Group = group, Episode = group == RevampGroup.Control ? 1 : 0 });
            var road = new Road(game, (int)options.Number("--moves", int.MaxValue), 1f / options.Number("--fps", 30));
            road.Travel(Console.Error.WriteLine);
            Report(group, road);
        }
        return 0;
    }

    private static void Report(RevampGroup group, Road road)
    {
        Figures.Print("group", $"{group}");
        Figures.Print("game_hours", road.Seconds / TimeSpan.SecondsPerHour);
        Figures.Print("wins", road.Wins);
        Figures.Print("moves", road.Moves);
        Figures.Print("restarts", road.Restarts);
        Figures.Print("popups", string.Join(' ', road.Popups.Select(popup => $"{popup.Key}:{popup.Value}")));
        foreach (var (level, bytes) in road.Memory)
            Figures.Print($"heap_mb_after_{level}", bytes / BytesPerMegabyte);
    }
}
