namespace Pellum.MetaGame;

/// <summary>A place in the story: three indices, and the number of tasks done there.</summary>
public readonly record struct StoryPosition(int Episode, int TaskList, int SubTaskList, int Task)
{
    /// <summary>This position if the story has it, or else the last one before it that the story has.</summary>
    public StoryPosition Within(IReadOnlyList<EpisodeDefinition> episodes)
    {
        if (episodes.Count == 0)
            return this;

        var isPastTheEnd = false;
        var episode = Fit(Episode, episodes.Count - 1);
        var taskLists = episodes[episode].TaskLists;
        var taskList = Fit(TaskList, taskLists.Count - 1);
        var subTaskLists = taskLists.ElementAtOrDefault(taskList)?.SubTaskLists ?? [];
        var subTaskList = Fit(SubTaskList, subTaskLists.Count - 1);
        var task = Fit(Task, subTaskLists.ElementAtOrDefault(subTaskList)?.Tasks.Count ?? 0);
        return new(episode, taskList, subTaskList, task);

        // Once one index is too large, all that lies within the last entry counts as done.
        int Fit(int index, int last)
        {
            isPastTheEnd |= index > last;
            return Math.Max(0, isPastTheEnd ? last : index);
        }
    }
}
