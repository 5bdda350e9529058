/*
 * Checks how a feature flag is decided from the builder's default, the fetched configuration and
 * console commands. The restart test opens two SDK runs one after the other on one data folder, so
 * the second, being offline, has only what the first stored there. The broken-entry test skips the
 * network and hands lists straight to OnSuccess. The console test plays the console itself: the
 * builder gives RecordingConsole its command object, and the test calls that object and reads back
 * the lines it logs.
 */
using Orvel.Halvic.Toggard;
using Orvel.Halvic.Yarrok;

namespace Pellum.Sdk.Tests;

public sealed class FeatureFlagTests
{
    private const string Book = "cookery_book_event";

    [Fact]
    public void AFlagSwitchedOffStaysOffOnAnOfflineRestartAndUnlistedOnesAreOn()
    {
        using var folder = new DataFolder();
        using (var online = new SdkRun(folder.Path))
        {
            new LocalSettings { Flags = { [Book] = false } }.Save();
            // Until Connect brings the stored false, the builder's ON default answers.
            var fetched = Build(online);
            Assert.True(fetched.IsActive(Book));
            online.Connect();
            Assert.False(fetched.IsActive(Book));
        }

        using var run = new SdkRun(folder.Path);
        // The settings now say true, so the false asserted below can come only from what the first
        // run kept.
        new LocalSettings { Offline = true, Flags = { [Book] = true } }.Save();
        var flags = Build(run);
        run.Connect();
        Assert.False(flags.IsActive(Book));
        Assert.True(flags.IsActive("unlisted"));

        // Only the first connect of a run counts.
        SdkRun.SetOffline(false);
        run.Connect();
        Assert.False(flags.IsActive(Book));
    }

    [Fact]
    public void BrokenEntriesAreSkippedAndANullListChangesNothing()
    {
        using var host = new HeadlessHost();
        RemoteAdviser Start() =>
            new(
                new RemoteConfigRetriever(new("", "", ""), new GamePluginApi(null, null)),
                new Yarrok(new CacheFileOperations()),
                "key"
            );
        var adviser = Start();

        // The null and nameless entries are passed over. Of the two entries for "a" the later, not
        // enabled, wins, hence DEACTIVATE.
        adviser.OnSuccess([null, new() { Enabled = true }, new() { Name = "a", Enabled = true }, new() { Name = "a" }]);
        adviser.OnSuccess(null);

        // The second adviser never received a list, so its answer has to come from the cache on
        // disk.
        Assert.All(
            [adviser, Start()],
            each => Assert.Equal(PluginActivationAdvice.DEACTIVATE, each.ActivationAdvice("a"))
        );
    }

    [Fact]
    public void TheConsoleOverridesTheDefault()
    {
        var console = new RecordingConsole();
        var flags = new ToggardBuilder(ToggardPluginDefault.OFF).WithOrvelConsoleCommands(console).Build();

        // Five commands give three lines: "on" and "off" log nothing when they succeed, the first
        // "active" shows the OFF default, the second the override, and "maybe" is refused without
        // changing the flag.
        foreach (var command in new[] { "active", "on", "active", "maybe", "off" })
            console.Commands!.pm("a", command);

        Assert.Equal(["False", "True", "Invalid value maybe. Valid values are [on, off, active]"], console.Lines);
        Assert.False(flags.IsActive("a"));
    }

    private static IToggard Build(SdkRun run) =>
        new ToggardBuilder(ToggardPluginDefault.ON)
            .WithSdkIntegration(run.Sdk.JsonRpc!, run.Sdk.ServerUrl, run.Sdk.DeviceInfo!, run.Sdk.Identity!)
            .Build();

    private sealed class RecordingConsole : IConsoleAdapter
    {
        public List<string?> Lines { get; } = [];
        public ToggardConsoleUtil? Commands { get; private set; }

        public void Log(object message) => Lines.Add(message.ToString());

        public void Error(string message) => Lines.Add(message);

        public void AddCommandsFromObject(object commands) => Commands = (ToggardConsoleUtil)commands;
    }
}
