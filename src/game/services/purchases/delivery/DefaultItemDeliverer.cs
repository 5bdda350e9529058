/*
 * Adds each deliverable's amount to the inventory through the updater, then reports the same item
 * and amount with its payload emptied.
 */
namespace Pellum.Shared;

/// <summary>Puts any item straight into the inventory.</summary>
public sealed class DefaultItemDeliverer(IInventoryUpdater updater) : ProductDeliverer
{
    protected override ItemAmount DeliverOne(ItemAmount deliverable, ItemTransactionContext? context)
    {
        updater.ApplyDelta(new(deliverable.ItemType, deliverable.Amount, 0), context);
        return deliverable with { Payload = "" };
    }
}
