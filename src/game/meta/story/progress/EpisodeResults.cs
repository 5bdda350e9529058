namespace Pellum.MetaGame;

/// <summary>Where an episode or a chapter lies, seen from the player's place in the story.</summary>
public enum EpisodeState
{
    NOT_REACHED,
    CURRENT,
    DONE,
}

/// <summary>What came of trying to complete a task.</summary>
public enum TaskCompletionResult
{
    NOT_ENOUGH_RESOURCES,
    FEATURE_NOT_AVAILABLE,
    TASK_COMPLETED,
    INVALID_PROGRESSION,
}

/// <summary>What moving on from a finished sub-task list leaves behind.</summary>
public enum ContinueEpisodeResult
{
    FEATURE_NOT_AVAILABLE,
    INVALID_PROGRESSION,
    SUBTASKLIST_COMPLETED,
    TASKLIST_COMPLETED,
    EPISODE_COMPLETED,
    END_OF_CONTENT,
}
