namespace Pellum.Shared;

/// <summary>Turns what a product promises into what the player has.</summary>
public interface IProductDeliverer
{
    /// <summary>Returns what was delivered. Items that are not this deliverer's are passed over.</summary>
    IReadOnlyList<ItemAmount> Deliver(IEnumerable<ItemAmount> deliverables, ItemTransactionContext? context);
}

/// <summary>The base of the deliverers that handle one deliverable at a time.</summary>
public abstract class ProductDeliverer : IProductDeliverer
{
    public IReadOnlyList<ItemAmount> Deliver(IEnumerable<ItemAmount> deliverables, ItemTransactionContext? context) =>
        [.. deliverables.Select(deliverable => DeliverOne(deliverable, context)).OfType<ItemAmount>()];

    /// <summary>Returns what was delivered, or null to pass the deliverable over.</summary>
    protected abstract ItemAmount? DeliverOne(ItemAmount deliverable, ItemTransactionContext? context);
}
