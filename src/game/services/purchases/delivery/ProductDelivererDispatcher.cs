namespace Pellum.Shared;

/// <summary>Routes each deliverable to the deliverer of its item. An item without a route is passed over.</summary>
public sealed class ProductDelivererDispatcher : IProductDeliverer
{
    private readonly Dictionary<PellumItemType, IProductDeliverer> routes = [];

    /// <summary>A later route for an item replaces the earlier one.</summary>
    public void AddDeliverer(IProductDeliverer deliverer, params IEnumerable<PellumItemType> itemTypes)
    {
        foreach (var itemType in itemTypes)
            routes[itemType] = deliverer;
    }

    public IReadOnlyList<ItemAmount> Deliver(IEnumerable<ItemAmount> deliverables, ItemTransactionContext? context) =>
        [
            .. deliverables.SelectMany(deliverable =>
                routes.GetValueOrDefault(deliverable.ItemType)?.Deliver([deliverable], context) ?? []
            ),
        ];
}
