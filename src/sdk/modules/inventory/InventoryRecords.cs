using Orvel.Halvic.Modules;

namespace Orvel.Halvic;

/// <summary>Names an item of which the player has one balance.</summary>
public sealed record InventoryItemTypeIdSingle(long ItemId)
    : MarshalledRecord<Marshaling_C_API_InventoryItemTypeIdSingle>
{
    public override int GetHashCode() => RecordHash.Of(this);

    protected override Marshaling_C_API_InventoryItemTypeIdSingle CreateNativeBase(
        MultiLevelStructAllocator allocator
    ) => new() { itemId = ItemId };
}

/// <summary>The module's own reference to an item.</summary>
public sealed record InventoryItemHandle(nint Handle) : MarshalledRecord<Marshaling_C_API_InventoryItemHandle>
{
    public override int GetHashCode() => RecordHash.Of(this);

    protected override Marshaling_C_API_InventoryItemHandle CreateNativeBase(MultiLevelStructAllocator allocator) =>
        new() { handle = Handle };
}

/// <summary>One of several changes that are committed together.</summary>
public sealed record InventoryBalanceChange(int Value, InventoryItemHandle ItemHandle)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>The handle of an item; it means something only on success.</summary>
public sealed record InventorySingleItemHandleResult(InventoryOperationStatus Status, InventoryItemHandle ItemHandle)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>How much of an item the player has.</summary>
public sealed record InventoryBalanceResult(InventoryOperationStatus Status, uint Balance)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>Whether a change of balance was committed.</summary>
public sealed record InventoryCommitTransactionResult(InventoryOperationStatus Status, int TransactionId)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>Why a balance changed, for tracking.</summary>
public sealed record InventoryTrackingMetadata(
    string? Details,
    string? TransactionRef,
    long TransactionType,
    long TransactionSubType,
    long GameFeatureId,
    string? GameFeatureDetails,
    string? Placement,
    string? GameFunnelId,
    string? Progression,
    long GameRoundId,
    string? ProductId,
    string? ProductVersionId,
    string? BuildString,
    long GameFeatureProgress
) : MarshalledRecord<Marshaling_C_API_InventoryTrackingMetadata>
{
    public override int GetHashCode() => RecordHash.Of(this);

    protected override Marshaling_C_API_InventoryTrackingMetadata CreateNativeBase(
        MultiLevelStructAllocator allocator
    ) =>
        new()
        {
            details = allocator.StringToPtr(Details),
            transactionRef = allocator.StringToPtr(TransactionRef),
            transactionType = TransactionType,
            transactionSubType = TransactionSubType,
            gameFeatureId = GameFeatureId,
            gameFeatureDetails = allocator.StringToPtr(GameFeatureDetails),
            placement = allocator.StringToPtr(Placement),
            gameFunnelId = allocator.StringToPtr(GameFunnelId),
            progression = allocator.StringToPtr(Progression),
            gameRoundId = GameRoundId,
            productId = allocator.StringToPtr(ProductId),
            productVersionId = allocator.StringToPtr(ProductVersionId),
            buildString = allocator.StringToPtr(BuildString),
            gameFeatureProgress = GameFeatureProgress,
        };
}
