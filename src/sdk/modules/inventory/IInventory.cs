namespace Orvel.Halvic;

/// <summary>Balances that the SDK keeps for the player. Every failure comes back as a status.</summary>
public interface IInventory : IHalvicModule
{
    InventorySingleItemHandleResult GetSingleCardinalityItemHandle(InventoryItemTypeIdSingle id);

    InventoryBalanceResult GetBalance(InventoryItemHandle itemHandle);

    InventoryCommitTransactionResult SetBalanceTransaction(
        InventoryItemHandle itemHandle,
        uint value,
        InventoryTrackingMetadata? trackingData
    );

    InventoryCommitTransactionResult ChangeBalanceTransaction(
        InventoryItemHandle itemHandle,
        int value,
        InventoryTrackingMetadata? trackingData
    );
}
