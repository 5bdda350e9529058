/*
 * Launches the game as a child process on a throwaway data folder, polls until its server answers,
 * then times a lone request before, within and after the crowd. Every request goes through
 * AskAsync, where null means that no answer came. The crowd's tasks share two counters, one that
 * hands out request numbers and one that counts answers. However the measuring ends, the game is
 * killed before its folder is deleted.
 */
using System.Diagnostics;
using Pellum.Engine;

namespace Pellum.Bench;

/// <summary>
/// How the developer server of a running Debug game bears a crowd of tools: 2,000 requests, 200 at a time, and then
/// how long a lone request waits. The game is started in a window, on the display there is or on one of its own.
/// </summary>
internal sealed class RequestsVerb : IVerb
{
    private const int Requests = 2000;
    private const int AtATime = 200;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(300);

    public ArgumentReader Line { get; } =
        Verbs
            .Line(
                "requests",
                "seconds for 2,000 requests to a Debug game's server, 200 at a time, and the wait of a lone one behind them; Linux"
            )
            .Option("--game", ArgumentKind.File("Pellum.dll"), DevelopmentServer.DebugBuild);

    public int Run(ArgumentValues arguments)
    {
        var build = Path.GetFullPath(arguments.Text("--game")!);
        var data = Directory.CreateTempSubdirectory("pellum-requests-");
        using var game = Launch(build, data.FullName);
        try
        {
            if (WaitForServer(game) is not { } port)
            {
                Console.Error.WriteLine($"{build} opened no server.");
                return 1;
            }
            Figures.Print("lone_request_before.ms", Lone(port));
            var (seconds, answered, during) = Crowd(port);
            Figures.Print("lone_request_behind_the_crowd.ms", during);
            Figures.Print("crowd.seconds", seconds);
            Figures.Print("crowd.answered", answered);
            Figures.Print("crowd.answers_a_second", answered / seconds);
            Figures.Print("lone_request_after.ms", Lone(port));
            Figures.Print("load_average", File.ReadAllText("/proc/loadavg").Split(' ')[0]);
            return 0;
        }
        finally
        {
            // Behind xvfb-run the game is a descendant of the started process, so the whole tree
            // must go. The folder is deleted only after the exit, since a live game may still be
            // writing to it.
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    private static Process Launch(string build, string dataFolder)
    {
        string[] command = ["dotnet", build];
        if (Environment.GetEnvironmentVariable("DISPLAY") is null)
            command = ["xvfb-run", "--auto-servernum", "--server-args=-screen 0 1280x1100x24", .. command];
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            Environment = { ["PELLUM_DATA_DIR"] = dataFolder, ["SDL_AUDIO_DRIVER"] = "dummy" },
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        var game = Process.Start(start)!;
        // Both streams are redirected, so they must be read even though the text is dropped: a
        // full pipe would block the game in the middle of a write.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    private static int? WaitForServer(Process game)
    {
        // Looks every 200 ms. An open port is not enough, the server must also answer within 10 s.
        // Null means that the game exited or that the 300 s ran out.
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < Patience && !game.HasExited; Thread.Sleep(200))
            if (DevelopmentServer.ListeningPort(game.Id) is { } port && Ask(port, TimeSpan.FromSeconds(10)) is not null)
                return port;
        return null;
    }

    private static double Lone(int port)
    {
        var clock = Stopwatch.StartNew();
        // NaN keeps a request that got no answer from passing for a measured time.
        return Ask(port, Patience) is null ? double.NaN : clock.Elapsed.TotalMilliseconds;
    }

    /// <summary>Also times a lone request sent once the crowd's first 200 are on their way.</summary>
    private static (double Seconds, int Answered, double LoneMilliseconds) Crowd(int port)
    {
        var (clock, answered, next) = (Stopwatch.StartNew(), 0, 0);
        var lone = Task.Run(async () =>
        {
            // Each of the 200 tools takes at least one number, so the count is sure to reach 200
            // and this wait ends.
            while (Volatile.Read(ref next) < AtATime)
                await Task.Delay(1);
            return Lone(port);
        });
        var tools = Enumerable
            .Range(0, AtATime)
            .Select(_ =>
                Task.Run(async () =>
                {
                    // Each increment claims one request, so no two tools send the same one: claim
                    // 2,000 is sent, claim 2,001 ends its tool. The wait allowed is what is left
                    // of the 300 s, but at least 1 s: at 299.5 s it is 1 s, not 0.5 s.
                    while (Interlocked.Increment(ref next) <= Requests && clock.Elapsed < Patience)
                        if (
                            await AskAsync(
                                port,
                                TimeSpan.FromSeconds(Math.Max(1, (Patience - clock.Elapsed).TotalSeconds))
                            )
                            is not null
                        )
                            Interlocked.Increment(ref answered);
                })
            );
        Task.WaitAll([.. tools, lone]);
        return (clock.Elapsed.TotalSeconds, answered, lone.Result);
    }

    private static string? Ask(int port, TimeSpan patience) => AskAsync(port, patience).GetAwaiter().GetResult();

    /// <summary>A path that no route takes: a refusal, which needs nothing of the game.</summary>
    private static Task<string?> AskAsync(int port, TimeSpan patience) =>
        DevelopmentServer.StatusLine(port, DevelopmentServer.Request("GET", "/Nowhere", port), patience);
}
