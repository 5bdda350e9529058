using System.Diagnostics;
using Pellum.Desktop;
using Pellum.Engine;
using Pellum.Journeys;
using Pellum.Shell;

namespace Pellum.Bench;

/// <summary>
/// Kills the real program, window and all, at random moments of play, and some launches also in the middle of buying a
/// task. Each launch must find what the last had achieved.
/// </summary>
internal sealed class KillVerb : IVerb
{
    private const string Child = "--child";
    private const int LongestLifeMilliseconds = 8_000;
    private const int LongestLaunchMilliseconds = 2_500;
    private const int KilledBySignal = 128 + 9;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public string Name => "kill";
    public string Usage =>
        "[--kills N] [--seed S]: kills the game at random moments and amid purchases, and checks each restart; needs a display";

    public int Run(string[] arguments)
    {
        if (arguments is [Child, var killsAmidPurchases])
            return DesktopHost.Run([], () => StartGame(killsAmidPurchases == bool.TrueString));

        var options = new Options(arguments);
        var random = new Random((int)options.Number("--seed", 1));
        var dataFolder = Directory.CreateTempSubdirectory("pellum-");
        var (achieved, faults) = (default(Progress), 0);
        for (var left = (int)options.Number("--kills", 50); left >= 0; left--)
        {
            // Every fifth kill comes during start-up, and the very first while the data folder is being filled.
            var early = left > 0 && left % 5 == 0;
            var life = left == 0 ? 0 : random.Next(early ? LongestLaunchMilliseconds : LongestLifeMilliseconds);
            // Every other launch also dies as soon as it buys a task, which is where a payment could get lost.
            var amidPurchase = !early && left % 2 == 1;
            var (reports, purchase) = LaunchAndKill(dataFolder.FullName, early, life, amidPurchase);
            var isSound = reports is [var first, ..] ? first.Includes(achieved) : early;
            faults += isSound ? 0 : 1;
            achieved = reports.LastOrDefault(achieved);
            var moment = purchase ? "amid a purchase" : $"after {life} ms";
            Console.WriteLine($"{(isSound ? "sound" : "LOST")}, killed {moment} at {achieved}");
        }
        dataFolder.Delete(recursive: true);
        Figures.Print("faults", faults);
        return faults == 0 ? 0 : 1;
    }

    /// <returns>
    /// What the game said of its progress, nothing if it did not start or ended by itself; and whether it died buying.
    /// </returns>
    private static (List<Progress> Reports, bool AmidPurchase) LaunchAndKill(
        string dataFolder,
        bool early,
        int milliseconds,
        bool amidPurchase
    )
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["kill", Child, amidPurchase.ToString()])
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
        var diedBuying = endedByItself && amidPurchase && game.ExitCode == KilledBySignal;

        var lines = $"{firstLine.Result}\n{game.StandardOutput.ReadToEnd()}".Split(
            '\n',
            StringSplitOptions.RemoveEmptyEntries
        );
        return (endedByItself && !diedBuying ? [] : [.. lines.Select(Json.Deserialize<Progress>)], diedBuying);
    }

    private static void StartGame(bool killsAmidPurchases)
    {
        GameEntry.Start();
        var hand = new SceneObject(nameof(HurriedPlayer));
        hand.KeepAcrossScenes();
        hand.Add(new HurriedPlayer { KillsAmidPurchases = killsAmidPurchases });
    }
}
