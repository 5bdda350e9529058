/*
 * Listens for inventory updates from construction until Disable is called. A changed item that
 * belongs to a category and is not a default one gets a badge, and so does each step that leads to
 * it. Badges are only switched on here, not off.
 */
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Lays a trail of red dots from the truck button to each item that the player receives.</summary>
public sealed class TruckCustomizationBadges
{
    private readonly IBadgeService badges;
    private readonly IEventService events;
    private readonly TruckCustomizationConfig config;
    private readonly TruckCustomizationStorage storage;

    public TruckCustomizationBadges(
        IBadgeService badges,
        IEventService events,
        TruckCustomizationConfig config,
        TruckCustomizationStorage storage
    )
    {
        (this.badges, this.events, this.config, this.storage) = (badges, events, config, storage);
        Enable();
    }

    public void Enable() => events.Subscribe<InventoryItemUpdatedEvent>(OnInventoryUpdated);

    public void Disable() => events.Unsubscribe<InventoryItemUpdatedEvent>(OnInventoryUpdated);

    private void OnInventoryUpdated(InventoryItemUpdatedEvent update)
    {
        foreach (var item in update.Deltas.Select(delta => delta.ItemType))
        {
            var category = config.GetCategory(item);
            if (category != TruckCustomizationCategory.Invalid && !storage.IsDefaultItem(item))
                SetBadges(item, category);
        }
    }

    private void SetBadges(PellumItemType item, TruckCustomizationCategory category)
    {
        badges.SetBadgeShowing(item, true);
        badges.SetBadgeShowing(TruckController.TRUCK_BADGE_ID, true);
        // The category of a dish is its course, so a main dish marks Main, Menu, Main1 and Main2,
        // while a wrap marks just Wrap and Exterior. Dessert is its own slot and comes twice,
        // which sets the same badge again.
        TruckCustomizationCategory[] trail = [category, category.GetGroup(), .. category.GetFoodSubCategories() ?? []];
        foreach (var step in trail)
            badges.SetBadgeShowing(step.ToString(), true);
    }
}
