using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Pellum.Tools;

/// <summary>How often the bot has won and lost one level.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record AILevelStats(int LevelNum, int Won, int Loss);

/// <summary>The bot's results, in the order in which it first met each level.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class AISerializeStats
{
    public List<AILevelStats> LevelStats { get; set; } = [];

    public void AddStatPoint(int level, bool won)
    {
        if (!LevelStats.Exists(entry => entry.LevelNum == level))
            LevelStats.Add(new(level, 0, 0));

        var index = LevelStats.FindIndex(entry => entry.LevelNum == level);
        var stats = LevelStats[index];
        LevelStats[index] = won ? stats with { Won = stats.Won + 1 } : stats with { Loss = stats.Loss + 1 };
    }
}
