/*
 * Plays the game once for each chosen group, in a fresh RunningGame with a new player, and prints
 * figures of the journey. Run gives Road its frame length and a callback between frames. Travel
 * does the playing and sends its messages to standard error. Report only reads what Road has
 * gathered, so it comes after Travel. The verb returns 0 whatever the figures are; only an
 * exception stops it.
 */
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

    private static readonly RevampGroup[] Groups = [.. RevampConfigs.Create().Select(entry => entry.Group)];

    public ArgumentReader Line { get; } =
        Verbs
            .Line("road", "plays the whole game, from a first launch to past its end")
            .Words(ArgumentKind.Choice("GROUP", Groups.Select(group => $"{group}")))
            .Switch("--hurry")
            .Option("--seed", Verbs.Seed, "1")
            .Option("--fps", Verbs.FramesPerSecond, "30")
            .Switch("--draw");

    public int Run(ArgumentValues options)
    {
        // Groups are played in the order of Groups, whatever the order of the words, and one named
        // twice is played once. With no word, all are played.
        var named = Array.FindAll(Groups, group => options.All("GROUP").Contains($"{group}"));
        foreach (var group in named.Length > 0 ? named : Groups)
        {
            using var game = new RunningGame(
                Player.NewIn(group),
                options.Has("--draw") ? (folder, now) => new OffscreenHost(540, folder, now) : null
            );
            game.LevelSeed = options.Number<uint>("--seed");
            var road = new Road(game, options.Has("--hurry"), 1f / options.Number("--fps"))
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
        // The remainder is shorter than a frame only just after a multiple of 1.5 seconds, so with
        // frames of 1/30 s about one in 45 is drawn. Without --draw the host is not an
        // OffscreenHost and nothing happens.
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
