namespace Pellum.Tools;

/// <summary>A level as the level-management service keeps it.</summary>
/// <param name="Data">The level's document, as text.</param>
public sealed record FennickLevelData(
    string? Author,
    string? CompanyName,
    int CreationDate,
    string? Data,
    string? DataSnippet,
    int Difficulty,
    string? EpisodeName,
    int Id,
    int LastModifiedDate,
    string? LastModifiedBy,
    int LevelDefinitionId,
    string? Name,
    int Position,
    int Version
);

/// <summary>One line of an episode's list of levels.</summary>
public sealed record FennickShortLevelInfo(
    int Id,
    int LevelDefinitionId,
    string? Name = null,
    string? Author = null,
    int EpisodeId = 0,
    string? EpisodeName = null
);

/// <summary>The levels of an episode.</summary>
public sealed record FennickShortLevelInfoList(IReadOnlyList<FennickShortLevelInfo> Array);

/// <summary>One episode of the level-management service.</summary>
public sealed record FennickCollectionData(int Id, string? Name, string? State, int Version, int LevelCount);

/// <summary>The episodes that are in one state.</summary>
public sealed record FennickFullEpisodeData(IReadOnlyList<FennickCollectionData> Array);
