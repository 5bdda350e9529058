using Pellum.Engine;
using Pellum.Shared;
#if DEVELOPMENT_BUILD
using Pellum.Tools;
#endif

namespace Pellum.Journeys;

public sealed class BotDriverTests
{
#if DEVELOPMENT_BUILD
    [Fact]
    public void FromTheCommandLineTheBotPlaysOneLevelAndRecordsIt()
    {
        using var game = new RunningGame();
        var bot = Scenes.FindOfType<MetaAICore>()!;

        bot.StartRoutine(bot.ActivateAIWithDelay());
        game.Until(() => File.Exists(MetaAICore.GetFilePath()), "the bot's result", timeoutSeconds: 120f);

        var stats = Assert.Single(MetaAICore.LoadAILevelStatsFile().LevelStats);
        var played = Assert.Single(AIDataCollection.LoadAILevelStatsFile(stats.LevelNum).AllGameData);
        Assert.Equal(played.Won ? (1, 0) : (0, 1), (stats.Won, stats.Loss));
        Assert.NotEmpty(played.RoundData);
        Assert.False(bot.Active);
    }

    /// <summary>The bot's records are the developer's: a folder at the name of one is left as it was, and the bot plays on.</summary>
    [Fact]
    public void AFolderAtTheNameOfARecordIsLeftAsItWas()
    {
        using var game = new RunningGame();
        var bot = Scenes.FindOfType<MetaAICore>()!;
        var record = MetaAICore.GetFilePath();
        Directory.CreateDirectory(record);
        File.WriteAllText(Path.Combine(record, "inside"), "kept");
        var folder = Path.GetDirectoryName(record)!;

        bot.StartRoutine(bot.ActivateAIWithDelay());
        game.Until(
            () => Directory.EnumerateFiles(folder, "AIDataFile*.json").Any() && !bot.Active,
            "the bot's moves",
            timeoutSeconds: 120f
        );

        Assert.Equal("kept", File.ReadAllText(Path.Combine(record, "inside")));
        Assert.Equal([record], Directory.GetFileSystemEntries(folder, Path.GetFileName(record) + "*"));
        Assert.Single(Directory.GetFileSystemEntries(record));
    }

    [Fact]
    public void ThroughItsRouteItGoesOnFromLevelToLevel()
    {
        using var game = new RunningGame();
        var server = Loopback.StartServer();
        Scenes.FindOfType<MetaAICore>()!.SetupAPI();
        var starts = game.Record<GameStartEvent>();

        Assert.Equal("OK", game.Host.Get(server, "/ActivateAI").Body);
        game.Until(() => starts.Count == 1, "the first level");
        game.UntilBoardOpens();
        var first = game.Controller.Context.LevelName;
        game.Get<PellumCheats>(App.InjectionContainers.PellumGame).Lose();
        game.Until(() => starts.Count == 2, "the second try");
        Assert.Equal(first, game.Controller.Context.LevelName);

        game.Get<PellumCheats>(App.InjectionContainers.PellumGame).Win();
        game.Until(() => starts.Count == 3, "the next level", timeoutSeconds: 60f);
        Assert.NotEqual(first, game.Controller.Context.LevelName);
        Assert.False(File.Exists(MetaAICore.GetFilePath()));
    }
#endif

    [Fact]
    public void ReleasesAreReportedInThreesUntilTheFirstWin()
    {
        using var game = new RunningGame(new Player { Level = 7 });
        game.UntilLanding();
        var reports = game.Record<GenericEvent>();
        game.StartLevel();

        game.Host.Click(new System.Numerics.Vector2(1f, 2f));
        game.Win();
        for (var i = 0; i < 6; i++)
            game.Host.Click(new System.Numerics.Vector2(1f, 2f));

        var report = Assert.Single(reports, each => each.EventName == "bot_input_tracking");
        Assert.Equal(
            ($"{Screen.Width}:{Screen.Height}", "(1.0, 2.0)", "0"),
            (report.Arg(1), report.Arg(4), report.Arg(5))
        );
    }
}
