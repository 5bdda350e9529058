/*
 * Keeps the ids of completed tutorials and one switch for all tutorials in a save file, and writes
 * it after each change. Completion and the switch are independent: disabling leaves the list as it
 * was, and IsCompleted does not look at the switch.
 */
using Newtonsoft.Json;
using Pellum.Shared;

namespace Pellum.Tutorial;

/// <summary>Remembers which tutorials and narratives the player has been through.</summary>
public interface ITutorialProgressionService
{
    void CompleteTutorial(string id);
    bool IsCompleted(string id);
    bool IsEnabled();
    void DisableTutorials();
}

/// <summary>The saved form of <see cref="ITutorialProgressionService"/>.</summary>
public sealed class TutorialProgressionData
{
    [JsonProperty("isDisabled")]
    public bool IsDisabled { get; set; }

    /// <summary>
    /// A null in the file is skipped on loading, so the empty list stays in place.
    /// </summary>
    [JsonProperty("completedTutorials", NullValueHandling = NullValueHandling.Ignore)]
    public List<string> CompletedTutorials { get; init; } = [];
}

/// <inheritdoc cref="ITutorialProgressionService"/>
public sealed class TutorialProgressionService(ILocalPersister localPersister)
    : SaveFile<TutorialProgressionData>(localPersister, "tutorial_progression.json", () => new()),
        ITutorialProgressionService
{
    public void CompleteTutorial(string id)
    {
        // Guards against duplicates, though the file is saved either way.
        if (!IsCompleted(id))
            GetSaveData().CompletedTutorials.Add(id);
        Save();
    }

    public bool IsCompleted(string id) => GetSaveData().CompletedTutorials.Contains(id);

    /// <summary>
    /// A save without the flag reads as enabled, because the flag defaults to false.
    /// </summary>
    public bool IsEnabled() => !GetSaveData().IsDisabled;

    public void DisableTutorials()
    {
        GetSaveData().IsDisabled = true;
        Save();
    }
}
