using System.Diagnostics;
using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Items;
using Pellum.Journeys;
using Pellum.Shell;

namespace Pellum.Bench;

/// <summary>
/// Kills the real program, window and all, at random moments of play, and some launches in the middle of buying a task,
/// of paying a reward or of paying a win. Each launch must find what the last had achieved, and one killed amid a payout
/// must find all that it held before the payout: the payout is still to come, once.
/// </summary>
internal sealed class KillVerb : IVerb
{
    private const string Child = "--child";
    private const int LongestLifeMilliseconds = 8_000;
    private const int LongestLaunchMilliseconds = 2_500;

    /// <summary>A payout can be some levels away.</summary>
    private const int LongestWaitForAPayoutMilliseconds = 40_000;

    private const int KilledBySignal = 128 + 9;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public ArgumentReader Line { get; } =
        Verbs
            .Line(
                "kill",
                "kills the game at random moments, amid purchases, rewards and wins, and checks each restart; needs a display"
            )
            .Option("--kills", ArgumentKind.Number("N", 1, 10_000), "50")
            .Option("--seed", Verbs.Seed, "1");

    public int? RunAsChild(string[] words) =>
        words is [Child, var chosen, var seed]
            ? DesktopHost.Run([], () => StartGame(Enum.Parse<Moment>(chosen), int.Parse(seed)))
            : null;

    public int Run(ArgumentValues options)
    {
        var random = new Random(unchecked((int)options.Number<uint>("--seed")));
        var dataFolder = Directory.CreateTempSubdirectory("pellum-");
        var (achieved, faults) = (default(Progress), 0);
        Dictionary<Moment, int> killsAmid = [];
        var (paidTwice, lost) = (0, 0);
        Sighting? diedAmid = null;
        for (var left = options.Number("--kills"); left >= 0; left--)
        {
            // Every fifth kill comes during start-up, and the very first while the data folder is being filled.
            var early = left > 0 && left % 5 == 0;
            var dies = early || left == 0 ? Moment.Any : (Moment)(left % 4);
            var longest =
                early ? LongestLaunchMilliseconds
                : dies is Moment.Reward or Moment.Win ? LongestWaitForAPayoutMilliseconds
                : LongestLifeMilliseconds;
            var life = left == 0 ? 0 : random.Next(longest);
            var (sightings, diedByItself) = LaunchAndKill(dataFolder.FullName, early, life, dies, random.Next());
            var isSound = sightings is [var first, ..] ? first.Progress.Includes(achieved) : early;

            // A launch that died amid a payout must have left all that it held before, and so the payout still to make.
            if (diedAmid is { } died && sightings is [var next, ..])
            {
                var (more, less) = Sighting.Compare(died.Holdings, next.Holdings);
                (paidTwice, lost) = (paidTwice + (more.Count > 0 ? 1 : 0), lost + (less.Count > 0 ? 1 : 0));
                if (more.Count + less.Count > 0)
                    Console.WriteLine($"after a kill amid a {died.DiedAmid}, more {Names(more)}, less {Names(less)}");
                isSound &= more.Count + less.Count == 0;
            }
            faults += isSound ? 0 : 1;
            achieved = sightings.LastOrDefault()?.Progress ?? achieved;
            // A launch killed before it said anything leaves the check to the next one.
            if (sightings.Count > 0)
                diedAmid = sightings.LastOrDefault(sighting => sighting.DiedAmid != Moment.Any);
            if (diedByItself)
                killsAmid[dies] = killsAmid.GetValueOrDefault(dies) + 1;
            var moment = diedByItself ? $"amid a {dies}" : $"after {life} ms";
            Console.WriteLine($"{(isSound ? "sound" : "LOST")}, killed {moment} at {achieved}");
        }
        dataFolder.Delete(recursive: true);
        foreach (var amid in (Moment[])[Moment.Purchase, Moment.Reward, Moment.Win])
            Figures.Print($"kills amid a {amid.ToString().ToLowerInvariant()}", killsAmid.GetValueOrDefault(amid));
        Figures.Print("paid twice", paidTwice);
        Figures.Print("lost amid a payout", lost);
        Figures.Print("faults", faults);
        return faults == 0 ? 0 : 1;
    }

    private static string Names(List<PellumItemType> items) => items.Count == 0 ? "nothing" : string.Join(" ", items);

    /// <returns>What the game said of itself, nothing if it did not start or ended by itself; and whether it killed itself.</returns>
    private static (List<Sighting> Sightings, bool DiedByItself) LaunchAndKill(
        string dataFolder,
        bool early,
        int milliseconds,
        Moment dies,
        int seed
    )
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["kill", Child, dies.ToString(), $"{seed}"])
        {
            RedirectStandardOutput = true,
            Environment = { ["PELLUM_DATA_DIR"] = dataFolder, ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        using var game = Process.Start(start)!;
        var firstLine = game.StandardOutput.ReadLineAsync();
        if (!early)
            firstLine.Wait(Patience);
        var endedByItself = game.WaitForExit(milliseconds);
        game.Kill();
        game.WaitForExit();
        var diedByItself = endedByItself && dies != Moment.Any && game.ExitCode == KilledBySignal;

        var lines = $"{firstLine.Result}\n{game.StandardOutput.ReadToEnd()}".Split(
            '\n',
            StringSplitOptions.RemoveEmptyEntries
        );
        return (
            endedByItself && !diedByItself ? [] : [.. lines.Select(line => Json.Deserialize<Sighting>(line)!)],
            diedByItself
        );
    }

    private static void StartGame(Moment dies, int seed)
    {
        GameEntry.Start(GameEntry.CommandLine.Read([]));
        var hand = new SceneObject(nameof(HurriedPlayer));
        hand.KeepAcrossScenes();
        hand.Add(new HurriedPlayer { Dies = dies, Chance = new(seed) });
    }
}
