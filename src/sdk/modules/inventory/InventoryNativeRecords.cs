namespace Orvel.Halvic.Modules;

public struct Marshaling_C_API_InventoryItemTypeIdSingle
{
    public long itemId;
}

public struct Marshaling_C_API_InventoryItemHandle
{
    public nint handle;
}

public struct Marshaling_C_API_InventorySingleItemHandleResult
{
    public InventoryOperationStatus status;
    public Marshaling_C_API_InventoryItemHandle itemHandle;
}

public struct Marshaling_C_API_InventoryBalanceResult
{
    public InventoryOperationStatus status;
    public uint balance;
}

public struct Marshaling_C_API_InventoryCommitTransactionResult
{
    public InventoryOperationStatus status;
    public int transactionId;
}

public struct Marshaling_C_API_InventoryTrackingMetadata
{
    public Utf8Text details;
    public Utf8Text transactionRef;
    public long transactionType;
    public long transactionSubType;
    public long gameFeatureId;
    public Utf8Text gameFeatureDetails;
    public Utf8Text placement;
    public Utf8Text gameFunnelId;
    public Utf8Text progression;
    public long gameRoundId;
    public Utf8Text productId;
    public Utf8Text productVersionId;
    public Utf8Text buildString;
    public long gameFeatureProgress;
}
