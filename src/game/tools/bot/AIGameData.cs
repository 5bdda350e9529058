using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Pellum.Tools;

/// <summary>One move that the bot weighed.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record AIMatchScore(int FromPosX, int FromPosY, int ToPosX, int ToPosY, int Score);

/// <summary>The moves that it weighed in one turn.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class AIRoundData
{
    public List<AIMatchScore> BoosterData { get; set; } = [];
    public List<AIMatchScore> MatchingData { get; set; } = [];
}

/// <summary>The turns of one game, and how it ended.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class AIGameData
{
    public List<AIRoundData?> RoundData { get; set; } = [];
    public bool Won { get; set; }
}

/// <summary>Every game that the bot has played on one level.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed class AILevelGameData
{
    public List<AIGameData> AllGameData { get; set; } = [];
}
