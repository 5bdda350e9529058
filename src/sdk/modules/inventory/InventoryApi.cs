namespace Orvel.Halvic.Modules;

using unsafe OnUpdates = delegate* unmanaged<nint, int, UserData, void>;

[HalvicApi]
public unsafe struct InventoryApi
{
    public delegate* unmanaged<
        ModuleState,
        Marshaling_C_API_InventoryItemTypeIdSingle,
        Marshaling_C_API_InventorySingleItemHandleResult> get_single_cardinality_item_handle;
    public delegate* unmanaged<
        ModuleState,
        Marshaling_C_API_InventoryItemHandle,
        Marshaling_C_API_InventoryBalanceResult> get_balance;
    public delegate* unmanaged<
        ModuleState,
        Marshaling_C_API_InventoryItemHandle,
        uint,
        nint,
        Marshaling_C_API_InventoryCommitTransactionResult> set_balance_transaction;
    public delegate* unmanaged<
        ModuleState,
        Marshaling_C_API_InventoryItemHandle,
        int,
        nint,
        Marshaling_C_API_InventoryCommitTransactionResult> change_balance_transaction;
    public delegate* unmanaged<
        ModuleState,
        nint,
        int,
        nint,
        Marshaling_C_API_InventoryCommitTransactionResult> change_balances_transaction;
    public delegate* unmanaged<ModuleState, OnUpdates, UserData, ulong> subscribe_to_item_update;
    public delegate* unmanaged<ModuleState, ulong, void> unsubscribe_from_item_update;
}
