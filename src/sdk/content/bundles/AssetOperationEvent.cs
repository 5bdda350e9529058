namespace Orvel.OtaUtils;

/// <summary>How a load stands.</summary>
public enum AssetOperationStatus
{
    None,
    Succeeded,
    Failed,
}

/// <summary>The steps of a load.</summary>
public enum AssetOperationEventType
{
    Failed,
    Created,
    PercentComplete,
    Completed,
    ReferenceCount,
    Destroyed,
}

/// <summary>Where an asset is loaded from; only that of a bundle has a name and a hash.</summary>
public sealed record AssetLocation(string InternalId, string? BundleName = null, string? Hash = null);

/// <summary>One step of one load.</summary>
public sealed record AssetOperationEvent(
    AssetOperationEventType Type,
    AssetLocation? Location,
    AssetOperationStatus Status = AssetOperationStatus.None,
    string? Error = null
);
