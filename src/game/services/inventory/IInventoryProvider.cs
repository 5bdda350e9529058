namespace Pellum.Shared;

/// <summary>Reads what the player owns.</summary>
public interface IInventoryProvider
{
    /// <summary>The player's entry for an item, or null if there has never been one.</summary>
    InventoryItem? GetItem(PellumItemType itemType);

    void FlushCache(PellumItemType itemType);

    void FlushCache();
}

/// <summary>The reading that most callers want.</summary>
public static class InventoryProviderExtensions
{
    /// <summary>How many of an item the player has; 0 without an entry.</summary>
    public static long GetAmount(this IInventoryProvider inventory, PellumItemType itemType) =>
        inventory.GetItem(itemType)?.Amount ?? 0;
}
