using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Owns the player's place in the story. A "progression task" is one that has a cost.</summary>
public interface IEpisodeProgressor
{
    int GetCurrentEpisode();

    /// <summary>The current episode, or at the end of content the one before the closing episode.</summary>
    int GetCurrentValidEpisode();

    int GetCurrentTaskList();

    int GetCurrentSubTaskList();

    /// <summary>How many tasks of the sub-task list are done, which is also the index of the next one.</summary>
    int GetCurrentTask();

    /// <summary>How many tasks of the whole task list are done.</summary>
    int GetCurrentTaskInTaskList();

    bool IsTaskCompleted(int taskIndex);

    /// <summary>Pays for the next task and moves past it. The rewards are null unless this call handed some out.</summary>
    TaskCompletionResult CompleteTask(out IReadOnlyList<ItemAmount>? rewards);

    /// <summary>Moves on from a finished sub-task list.</summary>
    ContinueEpisodeResult ContinueEpisode();

    EpisodeDefinition? GetEpisode();

    TaskList GetPlayerTaskList();

    /// <summary>A task of the current sub-task list, or null past its last.</summary>
    MetaTask? GetPlayerTask(int taskIndex);

    SubTaskList? GetSubTaskList();

    SubTaskList? GetSubTaskList(out EpisodeDefinition? episode, out TaskList? taskList);

    int GetNumTasksInCurrentTaskList();

    /// <summary>The reward tasks of the task list up to and including a task of the current sub-task list.</summary>
    int GetNumRewardsClaimedInCurrentTaskList(int lastCompletedTask);

    int GetNumTasksCompletedInCurrentTaskList();

    /// <summary>Whether there is a next task and the player holds its cost.</summary>
    bool CanAfford();

    int GetTotalProgressionTasksForSubTaskList();

    int GetTotalCompletedProgressionTasksForTaskList();

    int GetCompletedProgressionTasksForCurrentSubTaskList();

    int GetTotalTaskListsForCurrentEpisode();

    int GetNumRewardTasksInCurrentTaskList();

    bool IsCurrentTasksCompleted();

    /// <summary>Whether the player has reached the end of content.</summary>
    bool IsEoc();

    /// <summary>Goes back to the beginning. Rewards that were claimed stay claimed.</summary>
    void ResetEpisodeProgression();

    EpisodeState GetEpisodeState(int episodeIndex);

    EpisodeState GetTaskListState(int episodeIndex, int taskListIndex);

    void HandOutChefhats(int amount, ItemTransactionContext? context);

    /// <summary>What <see cref="ContinueEpisode"/> would return, and where the player would then be.</summary>
    ContinueEpisodeResult PreviewNextPart(
        out EpisodeDefinition? episode,
        out TaskList? taskList,
        out SubTaskList? subTaskList
    );

    /// <summary>Whether the player is in the story's first run of tasks, which opens by itself after a win.</summary>
    bool ShallAutoPopEpisodeScreen();
}
