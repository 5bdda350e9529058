namespace Pellum.Shared;

/// <summary>One change of one item: what it is now, by how much it moved, and why.</summary>
public sealed record InventoryItemDelta(
    PellumItemType ItemType,
    long NewAmount,
    long NewLevel,
    long AmountDelta,
    long LevelDelta,
    ItemTransactionContext? Context
)
{
    internal static InventoryItemDelta Between(
        InventoryItem? before,
        InventoryItem after,
        ItemTransactionContext? context
    ) =>
        new(
            after.ItemType,
            after.Amount,
            after.Level,
            Amounts.Minus(after.Amount, before?.Amount ?? 0),
            Amounts.Minus(after.Level, before?.Level ?? 0),
            context
        );
}

/// <summary>Published after the inventory has changed and been saved.</summary>
public sealed class InventoryItemUpdatedEvent(params IEnumerable<InventoryItemDelta> deltas) : IEvent
{
    public IReadOnlyList<InventoryItemDelta> Deltas { get; } = [.. deltas];
}
