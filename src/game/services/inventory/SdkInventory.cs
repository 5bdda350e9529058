/*
 * Turns item types into SDK handles, then reads or changes balances through them, checking the
 * status of each handle lookup, read and commit. Both kinds of change run through Transact, which
 * takes the new amount and the SDK call as functions. The resulting delta is worked out from the
 * balance read beforehand, not from a second read. Levels are 0 throughout, as only a balance is
 * read here.
 */
using Orvel.Halvic;

namespace Pellum.Shared;

/// <summary>Reads and changes the balances that the platform keeps. Whatever it refuses comes back as null.</summary>
internal sealed class SdkInventory(IInventory inventory)
{
    private const InventoryOperationStatus Successful =
        InventoryOperationStatus.HALVIC_INVENTORY_OPERATION_STATUS_SUCCESSFUL;

    public InventoryItem? GetItem(PellumItemType itemType) =>
        HandleOf(itemType) is { } handle && BalanceOf(handle) is { } balance ? new(itemType, balance, 0) : null;

    /// <summary>
    /// The SDK takes an unsigned 32-bit balance, so the amount is held to that range: -3 is sent as
    /// 0.
    /// </summary>
    public InventoryItemDelta? SetBalance(InventoryItem item, ItemTransactionContext? context) =>
        Transact(
            item.ItemType,
            context,
            _ => item.Amount,
            (handle, tracking) => inventory.SetBalanceTransaction(handle, uint.CreateSaturating(item.Amount), tracking)
        );

    public InventoryItemDelta? ChangeBalance(InventoryItem change, ItemTransactionContext? context) =>
        Transact(
            change.ItemType,
            context,
            before => before + change.Amount,
            (handle, tracking) => inventory.ChangeBalanceTransaction(handle, (int)change.Amount, tracking)
        );

    /// <summary>
    /// A context without a feature sends -1 as GameFeatureId, the number of NoFeature.
    /// </summary>
    private static InventoryTrackingMetadata ToMetadata(ItemTransactionContext context) =>
        new(
            Details: context.Details,
            TransactionRef: context.TxnRef,
            TransactionType: 0,
            TransactionSubType: 0,
            GameFeatureId: (long)context.Feature,
            GameFeatureDetails: context.FeatureDetails,
            Placement: null,
            GameFunnelId: null,
            Progression: context.Progression,
            GameRoundId: context.GameRoundId,
            ProductId: null,
            ProductVersionId: null,
            BuildString: null,
            GameFeatureProgress: 0
        );

    private InventoryItemDelta? Transact(
        PellumItemType itemType,
        ItemTransactionContext? context,
        Func<long, long> newAmount,
        Func<InventoryItemHandle, InventoryTrackingMetadata?, InventoryCommitTransactionResult> commit
    )
    {
        if (HandleOf(itemType) is not { } handle)
            return null;

        // Read before the commit, because afterwards the balance would already include the change.
        // An unreadable balance counts as 0, so setting 10 then reports a delta of 10.
        var before = new InventoryItem(itemType, BalanceOf(handle) ?? 0, 0);
        var result = commit(handle, context is null ? null : ToMetadata(context));
        return result.Status == Successful
            ? InventoryItemDelta.Between(before, before.SetBalance(newAmount(before.Amount)), context)
            : null;
    }

    /// <summary>
    /// The enum's number serves as the SDK's item id, so renumbering PellumItemType would point at
    /// other items.
    /// </summary>
    private InventoryItemHandle? HandleOf(PellumItemType itemType) =>
        inventory.GetSingleCardinalityItemHandle(new((long)itemType)) is { Status: Successful } result
            ? result.ItemHandle
            : null;

    /// <summary>
    /// Null means that the read failed; an empty balance comes back as 0.
    /// </summary>
    private uint? BalanceOf(InventoryItemHandle handle) =>
        inventory.GetBalance(handle) is { Status: Successful } result ? result.Balance : null;
}
