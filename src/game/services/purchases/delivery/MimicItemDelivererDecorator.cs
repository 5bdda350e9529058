namespace Pellum.Shared;

/// <summary>Delivers through another deliverer, and holds the amounts back from the display until they are presented.</summary>
public sealed class MimicItemDelivererDecorator(
    IProductDeliverer inner,
    IMimicInventory mimicInventory,
    MimicInventorySource source
) : IProductDeliverer
{
    public IReadOnlyList<ItemAmount> Deliver(IEnumerable<ItemAmount> deliverables, ItemTransactionContext? context)
    {
        var items = deliverables.ToList();
        var delivered = inner.Deliver(items, context);
        foreach (var item in items)
            mimicInventory.ApplyDelta(source, item.ItemType, item.Amount);
        return delivered;
    }
}
