namespace Pellum.Tools;

/// <summary>Records every move that the bot weighs, and adds each game to a file of its level.</summary>
public sealed class AIDataCollection
{
    private AIGameData gameData = new();
    private AIRoundData? cachedRoundData;

    public static string GetFilePath(int level) =>
        BotFile.PathOf(FormattableString.Invariant($"AIDataFile{level}.json"));

    public static AILevelGameData LoadAILevelStatsFile(int level) => BotFile.Load<AILevelGameData>(GetFilePath(level));

    public void AddingRoundBoosterData(List<ScoredMove> moves) => Add(moves, round => round.BoosterData);

    public void AddingRoundMatchingData(List<ScoredMove> moves) => Add(moves, round => round.MatchingData);

    /// <summary>A round in which there was nothing to weigh is kept as null.</summary>
    public void CommitCachedDataToGameData()
    {
        gameData.RoundData.Add(cachedRoundData);
        cachedRoundData = null;
    }

    public void SaveAIDataCollectionFile(int level, bool won)
    {
        gameData.Won = won;
        var game = gameData;
        BotFile.Add<AILevelGameData>(GetFilePath(level), document => document.AllGameData.Add(game));
        gameData = new();
    }

    private void Add(List<ScoredMove> moves, Func<AIRoundData, List<AIMatchScore>> list)
    {
        foreach (var ((from, to), score) in moves)
            list(cachedRoundData ??= new()).Add(new(from.x, from.y, to.x, to.y, score));
    }
}
