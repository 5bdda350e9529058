namespace Orvel.Halvic.Modules;

/// <inheritdoc cref="IInventory"/>
public sealed unsafe class Inventory(
    Logger? logger,
    Assert? assert,
    FileSystem? fileSystem,
    TaskQueue? taskQueue,
    RootDirProvider? rootDirProvider
) : NativeModule<InventoryApi>(logger, assert, fileSystem, taskQueue, rootDirProvider), IInventory
{
    public InventorySingleItemHandleResult GetSingleCardinalityItemHandle(InventoryItemTypeIdSingle id)
    {
        var result = Api.get_single_cardinality_item_handle(State, Flat(id));
        return new(result.status, new(result.itemHandle.handle));
    }

    public InventoryBalanceResult GetBalance(InventoryItemHandle itemHandle)
    {
        var result = Api.get_balance(State, Flat(itemHandle));
        return new(result.status, result.balance);
    }

    public InventoryCommitTransactionResult SetBalanceTransaction(
        InventoryItemHandle itemHandle,
        uint value,
        InventoryTrackingMetadata? trackingData
    ) => Commit(trackingData, tracking => Api.set_balance_transaction(State, Flat(itemHandle), value, tracking));

    public InventoryCommitTransactionResult ChangeBalanceTransaction(
        InventoryItemHandle itemHandle,
        int value,
        InventoryTrackingMetadata? trackingData
    ) => Commit(trackingData, tracking => Api.change_balance_transaction(State, Flat(itemHandle), value, tracking));

    private static InventoryCommitTransactionResult Commit(
        InventoryTrackingMetadata? trackingData,
        Func<nint, Marshaling_C_API_InventoryCommitTransactionResult> transaction
    )
    {
        using var memory = new MultiLevelStructAllocator();
        var result = transaction(trackingData?.MarshalingAllocMemory(memory) ?? 0);
        return new(result.status, result.transactionId);
    }

    /// <summary>The native form of a record that points to nothing, and so outlives its allocator.</summary>
    private static TNative Flat<TNative>(MarshalledRecord<TNative> record)
        where TNative : unmanaged
    {
        using var memory = new MultiLevelStructAllocator();
        return record.AllocAndMarshalToCApiStruct(memory);
    }
}
