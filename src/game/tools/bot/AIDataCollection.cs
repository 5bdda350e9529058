using Pellum.App;
using Pellum.Engine;

namespace Pellum.Tools;

/// <summary>Records every move that the bot weighs, and adds each game to a file of its level.</summary>
public sealed class AIDataCollection
{
    private AIGameData gameData = new();
    private AIRoundData? cachedRoundData;

    public static string GetFilePath(int level) =>
        Path.Combine(
            ApplicationPathsProvider.GetPersistantDataPath(),
            FormattableString.Invariant($"AIDataFile{level}.json")
        );

    public static AILevelGameData LoadAILevelStatsFile(int level) =>
        (
            File.Exists(GetFilePath(level))
                ? Json.Deserialize<AILevelGameData>(File.ReadAllText(GetFilePath(level)))
                : null
        ) ?? new();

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
        var document = LoadAILevelStatsFile(level);
        gameData.Won = won;
        document.AllGameData.Add(gameData);
        SafeFile.WriteText(GetFilePath(level), Json.Serialize(document) + "\n");
        gameData = new();
    }

    private void Add(List<ScoredMove> moves, Func<AIRoundData, List<AIMatchScore>> list)
    {
        foreach (var ((from, to), score) in moves)
            list(cachedRoundData ??= new()).Add(new(from.x, from.y, to.x, to.y, score));
    }
}
