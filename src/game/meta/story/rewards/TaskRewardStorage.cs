using Newtonsoft.Json;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The save record of the task rewards that have been claimed.</summary>
public sealed class EpisodeRewardProvider
{
    [JsonProperty("values", NullValueHandling = NullValueHandling.Ignore)]
    public Dictionary<string, int> Values { get; set; } = [];
}

/// <summary>Remembers, by their place in the story, which tasks have paid their reward.</summary>
public sealed class TaskRewardStorage(ILocalPersister persister)
    : SaveFile<EpisodeRewardProvider>(persister, "EpisodeRewardProvider.json", () => new())
{
    public bool HasRewarded(int episodeIndex, int taskListIndex, int subtaskListIndex, int taskIndex) =>
        Record.Values.GetValueOrDefault(KeyOf(episodeIndex, taskListIndex, subtaskListIndex, taskIndex)) > 0;

    public void SetRewarded(int episodeIndex, int taskListIndex, int subtaskListIndex, int taskIndex)
    {
        Record.Values[KeyOf(episodeIndex, taskListIndex, subtaskListIndex, taskIndex)] = 1;
        Save();
    }

    public void ResetRewardStorage()
    {
        Record = new();
        Save();
    }

    private static string KeyOf(int episode, int taskList, int subTaskList, int task) =>
        FormattableString.Invariant($"{episode}-{taskList}-{subTaskList}-{task}-rewarded");
}
