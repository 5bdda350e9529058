/*
 * Shows the real inventory amount minus what is still held back: with 150 in the inventory and 50
 * pending, Get returns 100. ApplyDelta updates the amount per source and the total per item, then
 * announces the new figure; changes to the real inventory are announced too, through the
 * subscription made in the constructor.
 */
namespace Pellum.Shared;

/// <inheritdoc cref="IMimicInventory"/>
public sealed class MimicInventory : IMimicInventory
{
    private readonly IInventoryProvider inventory;
    private readonly IEventService events;
    private readonly Dictionary<(MimicInventorySource, PellumItemType), int> pending = [];
    private readonly Dictionary<PellumItemType, int> totals = [];

    public MimicInventory(IInventoryProvider inventory, IEventService events)
    {
        this.inventory = inventory;
        this.events = events;
        events.Subscribe<InventoryItemUpdatedEvent>(OnInventoryUpdated);
    }

    public void ApplyDelta(MimicInventorySource source, PellumItemType itemType, int amount)
    {
        pending[(source, itemType)] = Pending(GetDelta(source, itemType), amount);
        totals[itemType] = Pending(totals.GetValueOrDefault(itemType), amount);
        Announce(itemType);
    }

    public int GetDelta(MimicInventorySource source, PellumItemType itemType) =>
        pending.GetValueOrDefault((source, itemType));

    /// <summary>An amount too large for the counters to show shows as the largest that they can.</summary>
    public int Get(PellumItemType itemType) =>
        int.CreateSaturating(inventory.GetAmount(itemType) - totals.GetValueOrDefault(itemType));

    public void Clear()
    {
        pending.Clear();
        totals.Clear();
    }

    /// <summary>
    /// The sum is taken as a long so that it cannot wrap, then kept between 0 and int.MaxValue:
    /// releasing 50 when 30 is held leaves 0, not -20.
    /// </summary>
    private static int Pending(int before, int change) => Math.Max(0, int.CreateSaturating((long)before + change));

    private void OnInventoryUpdated(InventoryItemUpdatedEvent update)
    {
        foreach (var delta in update.Deltas)
            Announce(delta.ItemType);
    }

    private void Announce(PellumItemType itemType) =>
        events.Trigger(new MimicInventoryUpdatedEvent(itemType, Get(itemType)));
}
