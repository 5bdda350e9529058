/*
 * Holds item balances in a dictionary and answers each operation with success. Single changes are
 * worked out from GetBalance and stored through SetBalanceTransaction, and a batch is a run of
 * single changes. The tracking data of the latest write stays readable in LatestTrackingData.
 */
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>An SDK inventory that keeps its balances in memory and refuses nothing.</summary>
public sealed class HalvicInventoryMock : SubstituteModule, IInventory
{
    private const InventoryOperationStatus Successful =
        InventoryOperationStatus.HALVIC_INVENTORY_OPERATION_STATUS_SUCCESSFUL;
    private const int NoTransaction = -1;

    private readonly Dictionary<InventoryItemHandle, uint> balances = [];

    public InventoryTrackingMetadata? LatestTrackingData { get; private set; }

    /// <summary>
    /// The handle is made from the item id itself, so no registration is needed before its balance
    /// is used.
    /// </summary>
    public InventorySingleItemHandleResult GetSingleCardinalityItemHandle(InventoryItemTypeIdSingle id) =>
        new(Successful, new((nint)id.ItemId));

    public InventoryBalanceResult GetBalance(InventoryItemHandle itemHandle) =>
        new(Successful, balances.GetValueOrDefault(itemHandle));

    public InventoryCommitTransactionResult SetBalanceTransaction(
        InventoryItemHandle itemHandle,
        uint value,
        InventoryTrackingMetadata? trackingData
    )
    {
        balances[itemHandle] = value;
        LatestTrackingData = trackingData;
        return new(Successful, NoTransaction);
    }

    /// <summary>
    /// Adding an int to a uint gives a long, which is then clamped to the uint range: a balance of
    /// 3 changed by -5 becomes 0 rather than wrapping round.
    /// </summary>
    public InventoryCommitTransactionResult ChangeBalanceTransaction(
        InventoryItemHandle itemHandle,
        int value,
        InventoryTrackingMetadata? trackingData
    ) => SetBalanceTransaction(itemHandle, uint.CreateSaturating(GetBalance(itemHandle).Balance + value), trackingData);

    public InventoryCommitTransactionResult ChangeBalancesTransaction(
        IEnumerable<InventoryBalanceChange> changes,
        InventoryTrackingMetadata? trackingData
    )
    {
        foreach (var (value, itemHandle) in changes)
            ChangeBalanceTransaction(itemHandle, value, trackingData);
        // Set here as well, so that a batch without changes still records its tracking data.
        LatestTrackingData = trackingData;
        return new(Successful, NoTransaction);
    }
}
