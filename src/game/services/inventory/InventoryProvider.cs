/*
 * Routes each read or single change to the platform's inventory or to the save file, depending on
 * whether SdkManagedItems holds the item; UpdateTogether goes to the save file only. Reads fill a
 * cache that both sources share. Changes go to the store first, then drop the cached entry, then
 * publish the event, so a handler that reads the item gets its new amount.
 */
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>The one way to the player's items. It caches what is read and announces what is changed.</summary>
public sealed class InventoryProvider(IInventoryStorage storage, IInventory sdkInventory, IEventService events)
    : IInventoryProvider,
        IInventoryUpdater
{
    private readonly Dictionary<PellumItemType, InventoryItem?> cache = [];
    private readonly SdkInventory sdk = new(sdkInventory);

    /// <summary>The items whose balance the platform keeps instead of the save file. The game names none.</summary>
    public HashSet<PellumItemType> SdkManagedItems { get; } = [];

    public InventoryItem? GetItem(PellumItemType itemType)
    {
        if (cache.TryGetValue(itemType, out var item))
            return item;
        if (!SdkManagedItems.Contains(itemType))
            return cache[itemType] = storage.GetItem(itemType);
        // A platform read that fails is returned as null but not cached, so the next call asks
        // again. A missing save entry, by contrast, is cached as null.
        return sdk.GetItem(itemType) is { } balance ? cache[itemType] = balance : null;
    }

    public void FlushCache(PellumItemType itemType) => cache.Remove(itemType);

    public void FlushCache() => cache.Clear();

    public void UpdateItem(InventoryItem item, ItemTransactionContext? context = null) =>
        Announce(
            SdkManagedItems.Contains(item.ItemType) ? sdk.SetBalance(item, context) : storage.UpdateItem(item, context)
        );

    public void UpdateTogether(IReadOnlyList<InventoryItem> items)
    {
        var deltas = storage.UpdateTogether(items);
        // Emptied before the first event, since a handler of one delta may read another item of
        // the same batch.
        FlushCache();
        foreach (var delta in deltas)
            Announce(delta);
    }

    public void ApplyDelta(InventoryItem change, ItemTransactionContext? context = null)
    {
        if (SdkManagedItems.Contains(change.ItemType))
            Announce(sdk.ChangeBalance(change, context));
        else
            UpdateItem(
                storage.GetItem(change.ItemType)?.ChangeBalance(change.Amount).ChangeLevel(change.Level) ?? change,
                context
            );
    }

    public void Clear()
    {
        cache.Clear();
        storage.Clear();
    }

    private void Announce(InventoryItemDelta? delta)
    {
        if (delta is null)
            return;

        cache.Remove(delta.ItemType);
        events.Trigger(new InventoryItemUpdatedEvent(delta));
    }
}
