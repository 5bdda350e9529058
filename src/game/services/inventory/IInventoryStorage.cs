namespace Pellum.Shared;

/// <summary>Where the inventory's entries are kept.</summary>
public interface IInventoryStorage
{
    InventoryItem? GetItem(PellumItemType itemType);

    InventoryItemDelta UpdateItem(InventoryItem item, ItemTransactionContext? context);

    IReadOnlyList<InventoryItemDelta> UpdateTogether(IReadOnlyList<InventoryItem> items);

    /// <summary>Holds an entry without saving it. It goes to disk with the next change.</summary>
    void KeepInMemory(InventoryItem item);

    void Clear();
}
