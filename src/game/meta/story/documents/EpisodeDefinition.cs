namespace Pellum.MetaGame;

/// <summary>The episode document: the story in order.</summary>
public sealed record EpisodeConfigs(EpisodeDefinition[]? Entries);

/// <summary>The part of the story that is set in one city.</summary>
public sealed record EpisodeDefinition(
    string EpisodeId,
    Location Location,
    string Title,
    string Description,
    IReadOnlyList<TaskList> TaskLists
);

/// <summary>A chapter: all that happens on one street corner.</summary>
public sealed record TaskList(
    StreetCorner StreetCornerId,
    string Title,
    string Description,
    IReadOnlyList<SubTaskList> SubTaskLists
);

/// <summary>A run of tasks that fills the progress bar once.</summary>
public sealed record SubTaskList(string Name, string Description, IReadOnlyList<MetaTask> Tasks);
