/*
 * Turns rewards, choices and use of the editor into events for the event service. Rewards are
 * reported from inventory updates as well as by direct calls, and the rest when a caller asks.
 * Generic events go through Track, which adds the street corner and the location at the end, while
 * the Gui events carry just the details that the caller passes in.
 */
using System.Globalization;
using Orvel.Constants;
using Pellum.Shared;
using static Pellum.MetaGame.TruckCustomizationCategory;

namespace Pellum.MetaGame;

/// <inheritdoc cref="ITruckCustomizationTracking"/>
public sealed class TruckCustomizationTracking : ITruckCustomizationTracking
{
    private const string EventName = "truck_customization";
    private const string TrackingVersion = "1";

    private static readonly Dictionary<TruckCustomizationCategory, (GuiElement Open, GuiElement Edit)> Elements = new()
    {
        [Exterior] = (GuiElement.PellumTruckExteriorSelect, GuiElement.PellumExteriorEditSelect),
        [Interior] = (GuiElement.PellumTruckKitchenSelect, GuiElement.PellumKitchenEditSelect),
        [Menu] = (GuiElement.PellumTruckFoodSelect, GuiElement.PellumMenuEditSelect),
    };

    private readonly TruckCustomizationStorage storage;
    private readonly IEventService events;
    private readonly ILevelProgressionService levels;
    private readonly IEpisodeProgressor story;
    private readonly IEpisodeDefinitionProvider episodes;
    private readonly TruckCustomizationConfig config;

    public TruckCustomizationTracking(
        TruckCustomizationStorage storage,
        IEventService events,
        ILevelProgressionService levels,
        IEpisodeProgressor story,
        IEpisodeDefinitionProvider episodes,
        TruckCustomizationConfig config
    )
    {
        (this.storage, this.events, this.levels) = (storage, events, levels);
        (this.story, this.episodes, this.config) = (story, episodes, config);
        events.Subscribe<InventoryItemUpdatedEvent>(OnInventoryUpdated);
    }

    private string Level =>
        levels.GetCurrentLevel(PellumItemType.PellumLevelProgression).ToString(CultureInfo.InvariantCulture);

    private string Corner => story.GetPlayerTaskList().StreetCornerId.ToString();

    /// <summary>
    /// An episode without a definition gives an empty string, so the argument still takes up its
    /// position.
    /// </summary>
    private string City => episodes.GetEpisodeDefinition(story.GetCurrentValidEpisode())?.Location.ToString() ?? "";

    public void TrackReward(PellumItemType reward, string? feature)
    {
        var category = config.GetCategory(reward);
        // The position of each argument carries its meaning: group, category, item, level and
        // feature, then the two places that Track adds. A dish from MainDishes is reported under
        // Menu and Main, not under a slot.
        Track("reward", [$"{category.GetGroup()}", $"{category}", $"{reward}", Level, feature]);
    }

    /// <summary>
    /// Sends one item for each subcategory in the order of GetSubCategories, so reordering that
    /// list shifts the arguments. Exterior sends seven items, the level and the two places, ten in
    /// all. A category that is not a group sends nothing.
    /// </summary>
    public void TrackCustomization(TruckCustomizationCategory group)
    {
        if (group.GetSubCategories() is { } categories)
            Track(
                group.ToTrackingName(),
                [.. categories.Select(category => $"{storage.GetCurrentItem(category)}"), Level]
            );
    }

    /// <summary>
    /// With two dollar signs, single braces are literal text and double ones hold the value, so
    /// three changed categories give {"customizations":3}.
    /// </summary>
    public string CreateCustomizationDetails() => $$"""{"customizations":{{storage.GetNumberCustomizations()}}}""";

    // The receiving side expects semicolons here.
    public string CreateCustomizationAndLocationDetails() =>
        $$"""{"customizations":{{storage.GetNumberCustomizations()}};"locationId":"{{Corner}}";"EpisodeId":"{{City}}"}""";

    public void TrackGuiShowEvent(Gui screen, string details) =>
        events.Trigger(new GuiShowEvent((int)screen, Details: details));

    /// <summary>
    /// A category that is not a group finds no entry and gives the zero value of GuiElement rather
    /// than an exception.
    /// </summary>
    public GuiElement GetTruckGuiElement(TruckCustomizationCategory group) => Elements.GetValueOrDefault(group).Open;

    public GuiElement GetEditGuiElementId(TruckCustomizationCategory group) => Elements.GetValueOrDefault(group).Edit;

    public void TrackGuiInteractionEvent(Gui screen, GuiElement element, string details) =>
        events.Trigger(new GuiInteractionEvent((int)screen, (int)element, details));

    private void Track(string trigger, string?[] arguments) =>
        events.Trigger(new GenericEvent(EventName, trigger, TrackingVersion, [.. arguments, Corner, City]));

    private void OnInventoryUpdated(InventoryItemUpdatedEvent update)
    {
        foreach (var delta in update.Deltas)
        {
            // The context supplies the feature for the report, so a change that comes without one
            // is not counted as a reward.
            if (delta.Context is { } context && config.GetCategory(delta.ItemType) != Invalid)
                TrackReward(delta.ItemType, context.FeatureDetails);
        }
    }
}
