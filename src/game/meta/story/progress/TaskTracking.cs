/*
 * Turns the player's steps in the story into tracking events and detail texts. The progressor is
 * passed to each method that needs the position, and is read at the moment of the call, so timing
 * matters: details of a task are made before the position moves, and TrackTask is called after.
 * Corner and episode names come from the definitions, hat prices from the feature and the balance
 * from the inventory.
 */
using System.Globalization;
using Orvel.Constants;
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Reports what the player does in the story, and where.</summary>
public interface ITaskTracking
{
    /// <summary>Reports a task that has just been completed.</summary>
    void TrackTask(IEpisodeProgressor episodeProgressor, int currentTask, int nextTask);

    string CreateLocationDetails(IEpisodeProgressor episodeProgressor, string? additionalDetails);

    string CreateTaskAndLocationDetails(IEpisodeProgressor episodeProgressor);

    void TrackChefHatTransaction(
        int amount,
        string? gameFeatureDetails,
        long gameRoundId,
        string? details,
        string? progression
    );

    void TrackGuiShowEvent(Gui screenElement, string? details);

    void TrackGuiInteractionEvent(Gui screenElement, GuiElement guiElement, string? details);
}

/// <inheritdoc cref="ITaskTracking"/>
public sealed class TaskTracking(
    IEventService events,
    IEpisodeDefinitionProvider definitions,
    TransactionReferenceProvider references,
    IInventoryProvider inventory,
    IEpisodeFeature feature
) : ITaskTracking
{
    /// <summary>
    /// Expects the position to be past currentTask already. In a task list of 12 with 5 now done,
    /// it reports 5 done and 7 left, and the hat balance is the one after paying.
    /// </summary>
    public void TrackTask(IEpisodeProgressor episodeProgressor, int currentTask, int nextTask)
    {
        var task = episodeProgressor.GetPlayerTask(currentTask);
        var done = episodeProgressor.GetCurrentTaskInTaskList();
        // A missing task or an unresolved cost is reported as a price of 0 hats.
        var cost = task is null ? [] : feature.FindCost(task) ?? [];
        events.Trigger(
            new GenericEvent(
                "tasks",
                "task_list",
                "1",
                CornerName(episodeProgressor),
                EpisodeName(episodeProgressor),
                task?.Name,
                episodeProgressor.GetPlayerTask(nextTask)?.Name,
                Text(done),
                Text(episodeProgressor.GetNumTasksInCurrentTaskList() - done),
                Text(episodeProgressor.GetNumRewardsClaimedInCurrentTaskList(currentTask)),
                Text(cost.Where(price => price.ItemType == PellumItemType.PellumChefHat).Sum(price => price.Amount)),
                Text(inventory.GetAmount(PellumItemType.PellumChefHat))
            )
        );
    }

    // Not quite JSON: the reports that read these texts expect semicolons between the members.
    public string CreateLocationDetails(IEpisodeProgressor episodeProgressor, string? additionalDetails)
    {
        // The semicolon belongs to the extra details, so without them the text starts directly
        // with locationId.
        var first = string.IsNullOrEmpty(additionalDetails) ? "" : $"{additionalDetails};";
        // With two dollar signs, a double brace opens an inserted value and the third brace is
        // printed as text.
        return $$"""{{{first}}"locationId":"{{CornerName(episodeProgressor)}}";"EpisodeId":"{{EpisodeName(episodeProgressor)}}"}""";
    }

    /// <summary>
    /// Names the next task to be done, so call it before the count moves. Past the last task the
    /// name is empty.
    /// </summary>
    public string CreateTaskAndLocationDetails(IEpisodeProgressor episodeProgressor)
    {
        var task = episodeProgressor.GetPlayerTask(episodeProgressor.GetCurrentTask());
        return CreateLocationDetails(episodeProgressor, $"\"task\":\"{task?.Name}\"");
    }

    /// <summary>
    /// The amount is signed, and spending arrives as a negative number. A transaction reference is
    /// requested for each call.
    /// </summary>
    public void TrackChefHatTransaction(
        int amount,
        string? gameFeatureDetails,
        long gameRoundId,
        string? details,
        string? progression
    )
    {
        var reference = references.GetTransactionRef(TrackingDetailsPrefix.ChefHat);
        events.Trigger(
            new ChefHatTransactionEvent(amount, gameFeatureDetails, gameRoundId, reference, details, progression)
        );
    }

    public void TrackGuiShowEvent(Gui screenElement, string? details) =>
        events.Trigger(new GuiShowEvent((int)screenElement, Details: details));

    public void TrackGuiInteractionEvent(Gui screenElement, GuiElement guiElement, string? details) =>
        events.Trigger(new GuiInteractionEvent((int)screenElement, (int)guiElement, details));

    /// <summary>
    /// The invariant culture keeps the numbers the same whatever the device's language.
    /// </summary>
    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    private static string CornerName(IEpisodeProgressor progressor) =>
        progressor.GetPlayerTaskList().StreetCornerId.ToString();

    /// <summary>
    /// Uses the valid episode, so at the end of content the one before the closing episode is
    /// reported. An index outside the definitions gives null.
    /// </summary>
    private string? EpisodeName(IEpisodeProgressor progressor) =>
        definitions
            .GetEpisodeDefinitions()
            .ElementAtOrDefault(progressor.GetCurrentValidEpisode())
            ?.Location.ToString();
}
