/*
 * Console buttons that reset the story, hand out chef hats, complete tasks or print where the
 * player stands. Those that complete tasks go through TryNextTask, which hands out a hat before
 * each attempt. SetProgression has no direct jump: it resets the story and plays it forward, task
 * by task, until Position equals the typed target. The landing screen is reloaded last, after the
 * story has changed.
 */
using System.Globalization;
using Pellum.MetaGame;

namespace Pellum.Tools;

/// <summary>Cheats for moving through the story.</summary>
public sealed class EpisodeConsoleCommands(
    IEpisodeProgressor story,
    TaskRewardStorage rewardStorage,
    MetaViewController views
)
{
    private const string Group = "/Cheats/Episodes";

    /// <summary>The episode, counted from 0, then the task list and the task, counted from 1.</summary>
    [CMDInputField("Episode", 80, Group)]
    public string NextEpisodeStr { get; set; } = "2.3.1";

    /// <summary>
    /// The story counts all three from 0; adding 1 to the last two matches the typed form, so 2, 2
    /// and 0 compare equal to "2.3.1".
    /// </summary>
    private (int Episode, int TaskList, int Task) Position =>
        (story.GetCurrentEpisode(), story.GetCurrentTaskList() + 1, story.GetCurrentTaskInTaskList() + 1);

    [CMDButton("Reset Episode progression", 31, "/Cheats")]
    public void ResetEpisodeProgression()
    {
        StartOver();
        views.ReloadLandingScreen();
    }

    [CMDButton("Get 1 ChefHat", 39, Group)]
    public void GetOneChefHat() => story.HandOutChefhats(1, null);

    [CMDButton("Get 10 ChefHats", 44, Group)]
    public void GetTenChefHat() => story.HandOutChefhats(10, null);

    [CMDButton("SetProgression", 51, Group)]
    public void SetProgression()
    {
        // Parsed before the reset, so that malformed input throws while the progress is still
        // untouched.
        var target = ParseTarget();
        StartOver();
        // Moving on comes first, so that Position is read in the new task list and not at the end
        // of a finished one. Too few resources is no reason to stop, as each further attempt
        // brings one more hat. A target that is never met, such as "2.3.0", plays on until the
        // story ends or a task gives another result.
        while (MoveOnIfDone() && Position != target)
            if (TryNextTask() is not (TaskCompletionResult.TASK_COMPLETED or TaskCompletionResult.NOT_ENOUGH_RESOURCES))
                break;
        views.ReloadLandingScreen();
    }

    [CMDButton("CompleteNextTask", 83, Group)]
    public void CompleteNextTask() => TryNextTask();

    [CMDButton("CompleteCurrentSubTasks", 92, Group)]
    public void CompleteCurrentSubTasks()
    {
        // The index only finds the open tasks and ends the loop at the first null. TryNextTask
        // takes no index, so the story decides which task each attempt completes, and each open
        // task gets one attempt.
        for (var task = 0; story.GetPlayerTask(task) is not null; task++)
            if (!story.IsTaskCompleted(task))
                TryNextTask();
    }

    [CMDButton("Is End of content", 112, Group)]
    public void IsEoc() => Print(story.IsEoc());

    [CMDButton("Print Current Episode Name", 119, Group)]
    public void PrintCurrentEpisodeName() => Print(story.GetEpisode()?.EpisodeId);

    [CMDButton("Print Current TaskList Name", 127, Group)]
    public void PrintCurrentTaskListName() => Print(story.GetPlayerTaskList().Title);

    [CMDButton("Print Current SubTaskList Index", 135, Group)]
    public void PrintCurrentSubTaskListIndex() => Print(story.GetCurrentSubTaskList());

    [CMDButton("Print Current Task Status", 141, Group)]
    public void PrintCurrentTaskStatus() =>
        Print($"{story.GetNumTasksCompletedInCurrentTaskList()} of {story.GetNumTasksInCurrentTaskList()} tasks done");

    private static void Print(object? value) => CMD.Instance.Log(value);

    /// <summary>
    /// A part that is no number becomes 0, and parts after the third are ignored: "x.3.1.9" gives
    /// (0, 3, 1). Fewer than three parts, as in "2.3", throw.
    /// </summary>
    private (int, int, int) ParseTarget() =>
        Array.ConvertAll(
            NextEpisodeStr.Split('.'),
            part => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0
        )
            is [var episode, var taskList, var task, ..]
            ? (episode, taskList, task)
            : throw new FormatException($"'{NextEpisodeStr}' is not a position such as 2.3.1.");

    private void StartOver()
    {
        rewardStorage.ResetRewardStorage();
        story.ResetEpisodeProgression();
    }

    /// <summary>Returns whether there is any story left.</summary>
    private bool MoveOnIfDone()
    {
        if (!story.IsEoc() && story.IsCurrentTasksCompleted())
            story.ContinueEpisode();
        // Asked again because continuing may have reached the end of the story.
        return !story.IsEoc();
    }

    private TaskCompletionResult TryNextTask()
    {
        GetOneChefHat();
        return story.CompleteTask(out _);
    }
}
