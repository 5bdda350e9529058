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
        pending[(source, itemType)] = Math.Max(0, GetDelta(source, itemType) + amount);
        totals[itemType] = Math.Max(0, totals.GetValueOrDefault(itemType) + amount);
        Announce(itemType);
    }

    public int GetDelta(MimicInventorySource source, PellumItemType itemType) =>
        pending.GetValueOrDefault((source, itemType));

    public int Get(PellumItemType itemType) => (int)inventory.GetAmount(itemType) - totals.GetValueOrDefault(itemType);

    public void Clear()
    {
        pending.Clear();
        totals.Clear();
    }

    private void OnInventoryUpdated(InventoryItemUpdatedEvent update)
    {
        foreach (var delta in update.Deltas)
            Announce(delta.ItemType);
    }

    private void Announce(PellumItemType itemType) =>
        events.Trigger(new MimicInventoryUpdatedEvent(itemType, Get(itemType)));
}
