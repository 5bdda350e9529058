namespace Pellum.Shared;

/// <summary>The stored inventory: one entry per item, in the order of their last change.</summary>
public sealed record InventoryHolder([property: Mended] IReadOnlyList<InventoryItem> Items) : ICheckedSaveData
{
    /// <summary>An item listed twice is damage, as a member named twice is: which of the two would count is anybody's guess.</summary>
    public bool IsComplete() =>
        Items?.All(item => item is not null) == true
        && Items.Select(item => item.ItemType).Distinct().Count() == Items.Count;
}

/// <summary>Keeps the inventory in "inventory.json".</summary>
/// <remarks>
/// An amount below nothing, or above what play can give, is damage: the file's previous generation is taken, or else
/// the nearest amount that play can give. So is an item that cannot be read, which is then left out, and one listed
/// again, of which the first stays, as play reads it.
/// </remarks>
public sealed class LocalInventoryStorage(ILocalPersister persister, IItemCeiling ceiling)
    : SaveFile<InventoryHolder>(persister, "inventory.json", () => new([])),
        IInventoryStorage,
        ICheckedSave<InventoryHolder>
{
    public RecordCheck Check(InventoryHolder record) =>
        record.Items.All(item => Mended(item) == item.Amount) ? RecordCheck.Sound : RecordCheck.Damaged;

    public InventoryHolder Mended(InventoryHolder record) =>
        new([.. record.Items.DistinctBy(item => item.ItemType).Select(item => item.SetBalance(Mended(item)))]);

    public InventoryItem? GetItem(PellumItemType itemType) =>
        Record.Items.FirstOrDefault(item => item.ItemType == itemType);

    public InventoryItemDelta UpdateItem(InventoryItem item, ItemTransactionContext? context)
    {
        var delta = InventoryItemDelta.Between(GetItem(item.ItemType), item, context);
        Commit(With(Record, item));
        return delta;
    }

    public IReadOnlyList<InventoryItemDelta> UpdateTogether(IReadOnlyList<InventoryItem> items)
    {
        var deltas = items.Select(item => InventoryItemDelta.Between(GetItem(item.ItemType), item, null)).ToList();
        Commit(items.Aggregate(Record, With));
        return deltas;
    }

    public void KeepInMemory(InventoryItem item) => Record = With(Record, item);

    public void Clear() => Commit(new([]));

    private static InventoryHolder With(InventoryHolder holder, InventoryItem item) =>
        new([.. holder.Items.Where(other => other.ItemType != item.ItemType), item]);

    private long Mended(InventoryItem item) => Math.Clamp(item.Amount, 0, Math.Max(ceiling.MostOf(item.ItemType), 0));

    private void Commit(InventoryHolder changed)
    {
        Record = changed;
        Save();
    }
}
