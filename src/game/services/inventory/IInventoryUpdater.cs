namespace Pellum.Shared;

/// <summary>Changes what the player owns. Each change is saved and then announced; one that cannot be saved is undone.</summary>
public interface IInventoryUpdater
{
    /// <summary>Sets an item to the given amount and level.</summary>
    void UpdateItem(InventoryItem item, ItemTransactionContext? context = null);

    /// <summary>Sets items of the save file in one write, so that a crash keeps all of the changes or none.</summary>
    void UpdateTogether(IReadOnlyList<InventoryItem> items);

    /// <summary>Adds the given amount and level to the stored ones. The result may be below zero.</summary>
    void ApplyDelta(InventoryItem change, ItemTransactionContext? context = null);

    void Clear();
}
