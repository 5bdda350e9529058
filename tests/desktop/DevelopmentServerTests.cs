using System.Diagnostics;
using System.Diagnostics.Tracing;
using Microsoft.Diagnostics.NETCore.Client;
using Pellum.Bench;

namespace Pellum.Desktop.Tests;

/// <summary>
/// What a tool on this machine may send to the server of a Debug game, the real program in its window: however odd,
/// none of it ends the game.
/// </summary>
public sealed class DevelopmentServerTests
{
    private const long GarbageCollectionKeyword = 0x1;
    private const long CollectHeapKeyword = 0x800000;

    [FactNeeding(Need.Linux)]
    public async Task NeitherABodyWithoutALengthNorABodyThatStallsEndsTheGame()
    {
        using var display = new VirtualDisplay();
        // With the terms accepted, the game goes on to its street and the bot's route.
        File.WriteAllText(
            Path.Combine(display.Folder, "preferences.json"),
            $$"""{ "{{Shell.TermsOfServicePopup.PrefsTermsOfServiceKeyPT15}}": 1 }"""
        );
        var game = display.Launch(Path.GetRelativePath(AppContext.BaseDirectory, DebugGame));
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        var port = await ServerOf(game);

        // The listener answers these by itself, from whatever origin.
        foreach (var method in (string[])["POST", "PUT"])
            Assert.StartsWith(
                "HTTP/1.1 411 ",
                await Ask(port, method, "/ActivateAI", "Origin: https://evil.example\r\n"),
                StringComparison.Ordinal
            );

        // Bodies that stop coming are refused when their time is up, and then their tools hang up.
        var stalled = await Task.WhenAll(
            Enumerable.Range(0, 6).Select(_ => Ask(port, "POST", "/Nowhere", "Transfer-Encoding: chunked\r\n"))
        );
        Assert.All(stalled, answer => Assert.StartsWith("HTTP/1.1 413 ", answer, StringComparison.Ordinal));
        await CollectGarbage(game.Id);

        // Each look at the bot's route is answered on the main thread, a frame after the last: the game plays on.
        for (var look = 0; look < 3; look++)
            Assert.StartsWith("HTTP/1.1 200 ", await Ask(port, "HEAD", "/ActivateAI"), StringComparison.Ordinal);
        Assert.False(game.HasExited);
        Assert.Empty(Directory.EnumerateFiles(display.Folder, "CrashReport-*", SearchOption.AllDirectories));
        display.Terminate(game);
        Assert.True(Patience.UntilExit(game));
        Assert.DoesNotContain("crash report", await errors, StringComparison.Ordinal);
        Assert.Equal(0, game.ExitCode);
    }

    private static string DebugGame => DevelopmentServer.DebugBuild[..^".dll".Length];

    private static Task<string?> Ask(int port, string method, string path, string headers = "") =>
        DevelopmentServer.StatusLine(port, DevelopmentServer.Request(method, path, port, headers), Patience.Still);

    /// <summary>The port, once the bot's route answers there.</summary>
    private static async Task<int> ServerOf(Process game)
    {
        int? found = null;
        var opened = await Patience.UntilAsync(async () =>
        {
            Assert.False(game.HasExited, "The game ended before its server answered.");
            if (
                DevelopmentServer.ListeningPort(game.Id) is { } port
                && await Ask(port, "HEAD", "/ActivateAI") is { } answer
                && answer.StartsWith("HTTP/1.1 200 ", StringComparison.Ordinal)
            )
                found = port;
            return found is not null;
        });
        Assert.True(opened, "The game opened no server.");
        return found!.Value;
    }

    /// <summary>
    /// Has the game collect all its garbage, as a tool that asks for its heap does: the runtime collects as the session
    /// begins, and whatever the finaliser then finds, it meets while the next requests are answered.
    /// </summary>
    private static async Task CollectGarbage(int processId)
    {
        var client = new DiagnosticsClient(processId);
        using var session = client.StartEventPipeSession(
            new EventPipeProvider(
                "Microsoft-Windows-DotNETRuntime",
                EventLevel.Informational,
                GarbageCollectionKeyword | CollectHeapKeyword
            ),
            requestRundown: false
        );
        using var events = new MemoryStream();
        var reading = session.EventStream.CopyToAsync(events);
        for (var waited = Stopwatch.StartNew(); events.Length == 0 && waited.Elapsed < Patience.Still; )
            await Task.Delay(100);
        await session.StopAsync(CancellationToken.None);
        await reading;
    }
}
