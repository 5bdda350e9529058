using Pellum.Board;
using Pellum.Engine;
using Pellum.Journeys;
using Pellum.Level;
using Pellum.Tools;

namespace Pellum.Game.Tests;

public sealed class BotTests
{
    private const string Key = "\n 1 = box 5 \n s = cans 1 \n a = boards 1 \n x = stovetop";

    [Theory]
    [InlineData("RRGR# / ####1", 20, 10)]
    [InlineData("RRGR# / 1####", 20, 110)]
    [InlineData("RRGR# / 1s###", 20, 210)]
    [InlineData("RRGR# / 1a###", 8, 110)]
    [InlineData("RRGR# / 1####", 3, 610)]
    [InlineData("RRGR# x.... / ####1 .....", 20, 60)]
    [InlineData("RRGRR / ##R## / ####1", 20, 60)]
    [InlineData("-#s1# / ####1", 20, 140)]
    [InlineData("|#s1# / ####1", 20, 0)]
    [InlineData("o#1#1 / ##s##", 7, 240)]
    [InlineData("fs### / ####1", 20, 180)]
    public void AMoveScoresWhatItTouches(string rows, int movesLeft, int best)
    {
        var round = Consider(rows, movesLeft);

        Assert.Equal(best, round.Matches.Concat(round.Boosters).Max(move => move.Score));
    }

    [Fact]
    public void ATieGoesToAMatchAndThenToTheEarlierMove()
    {
        ScoredMove Tap(int x, int score) => new(BoardMove.Tap(x, 0), score);

        Assert.Equal(BoardMove.Tap(1, 0), new BotRound([Tap(0, 1), Tap(1, 5), Tap(2, 5)], [Tap(3, 5)]).Best);
        Assert.Equal(BoardMove.Tap(3, 0), new BotRound([Tap(1, 5)], [Tap(3, 6)]).Best);
        Assert.Null(new BotRound([], []).Best);
    }

    [Fact]
    public void TwoPowerUpsThatMeetScoreAsTheirCombination()
    {
        List<BoosterMove> candidates =
        [
            new(new BoardMove(0, 0, 1, 0), SwitcherTags.BombPiece, 0),
            new(BoardMove.Tap(1, 0), SwitcherTags.ColorBombPiece, 0),
        ];
        var scores = new AIScoreSystem(MovesLeft: 20, default, default, default);

        Assert.Equal([1500, 0], candidates.Select(candidate => scores.Score(candidate, candidates)));
    }

    [Fact]
    public void InTheLevelsSceneItMovesAndSavesEachGameWithItsOwnRounds()
    {
        using var table = new LevelTable();
        table.Open(Sketches.Load("testable/Box.level"));
        var bot = new SceneObject("Bot").Add(new AICore(table.Controller));
        int moves = table.Core.MovesLeft;

        bot.RoundDone();
        table.Game.Until(() => table.Core.MovesLeft < moves, "the bot's move");
        bot.SaveAIGameData(currentLevel: 7, won: true);
        bot.SaveAIGameData(currentLevel: 7, won: false);

        var games = AIDataCollection.LoadAILevelStatsFile(7).AllGameData;
        Assert.Equal([(1, true), (0, false)], games.Select(game => (game.RoundData.Count, game.Won)));
        Assert.Contains("\"matchingData\":[{\"fromPosX\":", File.ReadAllText(AIDataCollection.GetFilePath(7)));
    }

    /// <summary>
    /// A record that a crash cut short as it was written is left as it was, with a warning, and the bot plays on without
    /// adding to it.
    /// </summary>
    [Fact]
    public void ARecordThatCannotBeReadIsLeftAsItWas()
    {
        using var table = new LevelTable();
        table.Open(Sketches.Load("testable/Box.level"));
        var bot = new SceneObject("Bot").Add(new AICore(table.Controller));
        var record = AIDataCollection.GetFilePath(7);
        File.WriteAllText(record, "{\"allGameData\":[{\"rou");

        bot.SaveAIGameData(currentLevel: 7, won: true);

        Assert.Equal("{\"allGameData\":[{\"rou", File.ReadAllText(record));
        var warning = Assert.Single(table.Host.Logged, entry => entry.Level >= LogLevel.Warning);
        Assert.StartsWith($"The bot's record {record} cannot be read, so it is left as it is: ", warning.Message);
    }

    private static BotRound Consider(string rows, int movesLeft)
    {
        using var level = new HeadlessLevel();
        level.Start(Sketches.Read($"moves: 9 \n colors: RBGY \n {rows.Replace('/', '\n')} {Key}"), seed: 1);
        return BotRound.Consider(movesLeft);
    }
}
