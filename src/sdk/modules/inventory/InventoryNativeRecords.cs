namespace Orvel.Halvic.Modules;

/// <summary>The native form of <see cref="InventoryItemTypeIdSingle"/>.</summary>
public struct Marshaling_C_API_InventoryItemTypeIdSingle
{
    public long itemId;
}

/// <summary>The native form of <see cref="InventoryItemHandle"/>.</summary>
public struct Marshaling_C_API_InventoryItemHandle
{
    public nint handle;
}

/// <summary>The native form of <see cref="InventorySingleItemHandleResult"/>.</summary>
public struct Marshaling_C_API_InventorySingleItemHandleResult
{
    public InventoryOperationStatus status;
    public Marshaling_C_API_InventoryItemHandle itemHandle;
}

/// <summary>The native form of <see cref="InventoryBalanceResult"/>.</summary>
public struct Marshaling_C_API_InventoryBalanceResult
{
    public InventoryOperationStatus status;
    public uint balance;
}

/// <summary>The native form of <see cref="InventoryCommitTransactionResult"/>.</summary>
public struct Marshaling_C_API_InventoryCommitTransactionResult
{
    public InventoryOperationStatus status;
    public int transactionId;
}

/// <summary>The native form of <see cref="InventoryTrackingMetadata"/>.</summary>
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
