/*
 * Answers questions about the player's place in the story without changing anything. Each answer
 * starts from Position, which is read afresh from the inventory and fitted to the story, so two
 * calls can differ if a write comes between them. LookUp turns a position into its definitions,
 * and the counting methods add the sub-task lists before the current one to the tasks done in it.
 * The end of content is not stored but worked out by FindNextPart.
 */
namespace Pellum.MetaGame;

public sealed partial class EpisodeProgressor
{
    /// <summary>
    /// Empty when the position leads to no sub-task list, so the counts below give 0 instead of
    /// failing.
    /// </summary>
    private IReadOnlyList<MetaTask> CurrentTasks => GetSubTaskList()?.Tasks ?? [];

    private IEnumerable<MetaTask> TasksOfTaskList => GetPlayerTaskList().SubTaskLists.SelectMany(part => part.Tasks);

    private IEnumerable<MetaTask> TasksOfEarlierSubTaskLists =>
        GetPlayerTaskList().SubTaskLists.Take(Position.SubTaskList).SelectMany(part => part.Tasks);

    public int GetCurrentEpisode() => Position.Episode;

    /// <summary>
    /// The closing episode counts as reached content only until its tasks are done: with four
    /// episodes, finishing the one at index 3 gives 2.
    /// </summary>
    public int GetCurrentValidEpisode() => IsEoc() ? Position.Episode - 1 : Position.Episode;

    public int GetCurrentTaskList() => Position.TaskList;

    public int GetCurrentSubTaskList() => Position.SubTaskList;

    public int GetCurrentTask() => Position.Task;

    public EpisodeDefinition? GetEpisode() => definitions.GetEpisodeDefinition(Position.Episode);

    /// <summary>
    /// Indexes without a check, so it needs at least one episode with a task list; GetSubTaskList
    /// returns null in that case instead.
    /// </summary>
    public TaskList GetPlayerTaskList() =>
        definitions.GetEpisodeDefinitions()[Position.Episode].TaskLists[Position.TaskList];

    public SubTaskList? GetSubTaskList() => GetSubTaskList(out _, out _);

    public SubTaskList? GetSubTaskList(out EpisodeDefinition? episode, out TaskList? taskList) =>
        LookUp(Position, out episode, out taskList);

    public MetaTask? GetPlayerTask(int taskIndex) => CurrentTasks.ElementAtOrDefault(taskIndex);

    public bool IsTaskCompleted(int taskIndex) => taskIndex < Position.Task;

    /// <summary>
    /// Also true for an empty or missing sub-task list, as 0 &gt;= 0, which is why FindNextPart
    /// checks LookUp as well.
    /// </summary>
    public bool IsCurrentTasksCompleted() => Position.Task >= CurrentTasks.Count;

    public bool IsEoc() => FindNextPart().Result == ContinueEpisodeResult.END_OF_CONTENT;

    /// <summary>
    /// Indices start at 0, so Episode 1 is the second entry of the definitions.
    /// </summary>
    public bool ShallAutoPopEpisodeScreen() =>
        Position is { Episode: 1, TaskList: 0, SubTaskList: 0 } && !IsCurrentTasksCompleted();

    public int GetNumTasksInCurrentTaskList() => TasksOfTaskList.Count();

    public int GetCurrentTaskInTaskList() => GetNumTasksCompletedInCurrentTaskList();

    /// <summary>
    /// With sub-task lists of 4, 3 and 5 tasks, a position at sub-task list 1 with 2 tasks done
    /// gives 4 + 2 = 6.
    /// </summary>
    public int GetNumTasksCompletedInCurrentTaskList() => TasksOfEarlierSubTaskLists.Count() + Position.Task;

    public int GetNumRewardTasksInCurrentTaskList() => TasksOfTaskList.Count(task => task.HasReward);

    /// <summary>
    /// Counts by definition and does not ask the reward storage. The index is inclusive, hence the
    /// + 1: with 2 reward tasks in earlier lists and one among tasks 0 and 1 here, index 1 gives 3.
    /// An index outside the current list gives the total of the whole task list.
    /// </summary>
    public int GetNumRewardsClaimedInCurrentTaskList(int lastCompletedTask) =>
        GetPlayerTask(lastCompletedTask) is null
            ? GetNumRewardTasksInCurrentTaskList()
            : TasksOfEarlierSubTaskLists.Concat(CurrentTasks.Take(lastCompletedTask + 1)).Count(task => task.HasReward);

    public int GetTotalProgressionTasksForSubTaskList() => CurrentTasks.Count(task => task.HasCost);

    public int GetCompletedProgressionTasksForCurrentSubTaskList() =>
        CurrentTasks.Take(Position.Task).Count(task => task.HasCost);

    public int GetTotalCompletedProgressionTasksForTaskList() =>
        TasksOfEarlierSubTaskLists.Count(task => task.HasCost) + GetCompletedProgressionTasksForCurrentSubTaskList();

    public int GetTotalTaskListsForCurrentEpisode() =>
        GetSubTaskList(out var episode, out _) is null ? 0 : episode!.TaskLists.Count;

    public EpisodeState GetEpisodeState(int episodeIndex) => StateOf(episodeIndex, Position.Episode);

    /// <summary>
    /// Task lists of another episode share that episode's state: from episode 2, each list of
    /// episode 1 is DONE and each of episode 3 is NOT_REACHED.
    /// </summary>
    public EpisodeState GetTaskListState(int episodeIndex, int taskListIndex) =>
        episodeIndex == Position.Episode ? StateOf(taskListIndex, Position.TaskList) : GetEpisodeState(episodeIndex);

    private static EpisodeState StateOf(int index, int current) =>
        index.CompareTo(current) switch
        {
            < 0 => EpisodeState.DONE,
            0 => EpisodeState.CURRENT,
            > 0 => EpisodeState.NOT_REACHED,
        };

    /// <summary>
    /// A result that is not null means that both out values are set too, and callers rely on this
    /// when they use them with "!". On null, either may still hold what was found on the way.
    /// </summary>
    private SubTaskList? LookUp(StoryPosition position, out EpisodeDefinition? episode, out TaskList? taskList)
    {
        episode = definitions.GetEpisodeDefinition(position.Episode);
        taskList = episode?.TaskLists.ElementAtOrDefault(position.TaskList);
        return taskList?.SubTaskLists.ElementAtOrDefault(position.SubTaskList);
    }
}
