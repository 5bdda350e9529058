using System.ComponentModel;
using System.Diagnostics;
using Newtonsoft.Json;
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
        var dataFolder = Directory.CreateTempSubdirectory("pellum-");
        try
        {
            return Kill(dataFolder.FullName, Launches(options.Number<uint>("--seed"), options.Number("--kills")));
        }
        catch (LaunchFailed failure)
        {
            Console.Error.WriteLine($"kill: {failure.Message}");
            return 1;
        }
        finally
        {
            dataFolder.Delete(recursive: true);
        }
    }

    /// <summary>The launches of a run, as its seed has them: one for each kill, then one killed once it has said where it is.</summary>
    internal static IEnumerable<Launch> Launches(uint seed, int kills)
    {
        var random = Dice.Of(seed);
        for (var left = kills; left >= 0; left--)
        {
            // Every fifth kill comes during start-up, and the very first while the data folder is being filled.
            var early = left > 0 && left % 5 == 0;
            var dies = early || left == 0 ? Moment.Any : (Moment)(left % 4);
            var longest =
                early ? LongestLaunchMilliseconds
                : dies is Moment.Reward or Moment.Win ? LongestWaitForAPayoutMilliseconds
                : LongestLifeMilliseconds;
            var life = left == 0 ? 0 : random.Next(longest);
            yield return new(early, life, dies, random.Next());
        }
    }

    private static int Kill(string dataFolder, IEnumerable<Launch> launches)
    {
        var (achieved, faults) = (default(Progress), 0);
        Dictionary<Moment, int> killsAmid = [];
        var (paidTwice, lost) = (0, 0);
        Sighting? diedAmid = null;
        var hasSpoken = false;
        foreach (var (early, life, dies, seed) in launches)
        {
            List<Sighting> sightings;
            bool diedByItself;
            try
            {
                (sightings, diedByItself) = LaunchAndKill(dataFolder, early, life, dies, seed);
            }
            catch (SilentEnd end) when (hasSpoken)
            {
                // The game has come up in this run before, so the fault is this launch's own.
                Console.WriteLine($"LOST, {end.Message}");
                faults++;
                continue;
            }
            hasSpoken |= sightings.Count > 0;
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
        foreach (var amid in (Moment[])[Moment.Purchase, Moment.Reward, Moment.Win])
            Figures.Print($"kills amid a {amid.ToString().ToLowerInvariant()}", killsAmid.GetValueOrDefault(amid));
        Figures.Print("paid twice", paidTwice);
        Figures.Print("lost amid a payout", lost);
        Figures.Print("faults", faults);
        return faults == 0 ? 0 : 1;
    }

    private static string Names(List<PellumItemType> items) => items.Count == 0 ? "nothing" : string.Join(" ", items);

    /// <returns>What the game said of itself, nothing if it ended by itself; and whether it killed itself.</returns>
    private static (List<Sighting> Sightings, bool DiedByItself) LaunchAndKill(
        string dataFolder,
        bool early,
        int milliseconds,
        Moment dies,
        int seed
    )
    {
        // Started as this bench was, so that one run by the runtime's host runs the game by it too.
        var command =
            GameCommand.OfThisProgram(["kill", Child, dies.ToString(), $"{seed}"])
            ?? throw new LaunchFailed("the system does not say which program runs this one, to start the game by it");
        var start = command.ToStart();
        start.RedirectStandardOutput = true;
        start.Environment["PELLUM_DATA_DIR"] = dataFolder;
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var game = Start(start, command);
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
        if (endedByItself && !diedByItself && lines.Length == 0)
            throw new SilentEnd(
                $"the game, started as {command}, ended with exit code {game.ExitCode} before it said anything"
            );
        return (endedByItself && !diedByItself ? [] : [.. lines.Select(line => Read(line, command))], diedByItself);
    }

    private static Process Start(ProcessStartInfo start, GameCommand command)
    {
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception refusal)
        {
            throw new LaunchFailed($"the game cannot be started as {command}: {refusal.Message}");
        }
    }

    private static Sighting Read(string line, GameCommand command)
    {
        try
        {
            return Json.Deserialize<Sighting>(line) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw new LaunchFailed(
                $"the game, started as {command}, printed \"{line}\", which tells nothing of its progress"
            );
        }
    }

    /// <summary>One launch of the game: how long it lives, and at what moment of play it may die of itself first.</summary>
    /// <param name="Early">Killed during start-up, perhaps before it says anything.</param>
    /// <param name="Seed">The seed of the launch's own choices of where it dies.</param>
    internal readonly record struct Launch(bool Early, int Milliseconds, Moment Dies, int Seed);

    /// <summary>A launch that shows the game cannot be started at all: no kill can tell anything after it.</summary>
    private class LaunchFailed(string message) : Exception(message);

    /// <summary>
    /// A launch that ended of itself before it said anything: the game cannot start, where no launch of the run has
    /// spoken yet, and else a fault of the game's.
    /// </summary>
    private sealed class SilentEnd(string message) : LaunchFailed(message);

    private static void StartGame(Moment dies, int seed)
    {
        GameEntry.Start(GameEntry.CommandLine.Read([]));
        var hand = new SceneObject(nameof(HurriedPlayer));
        hand.KeepAcrossScenes();
        hand.Add(new HurriedPlayer { Dies = dies, Chance = new(seed) });
    }
}
