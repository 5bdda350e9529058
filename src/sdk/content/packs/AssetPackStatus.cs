namespace Orvel.OtaUtils;

/// <summary>How the download of an asset pack stands. Tracking events carry these names.</summary>
public enum AssetPackStatus
{
    Unknown = 0,
    Pending = 1,
    Downloading = 2,
    Transferring = 3,
    Completed = 4,
    Failed = 5,
    Canceled = 6,
    WaitingForWifi = 7,
    NotInstalled = 8,
}

/// <summary>Why an asset pack was not downloaded. Tracking events carry these names.</summary>
public enum AssetPackError
{
    NoError = 0,
    AppUnavailable = -1,
    PackUnavailable = -2,
    InvalidRequest = -3,
    DownloadNotFound = -4,
    ApiNotAvailable = -5,
    NetworkError = -6,
    AccessDenied = -7,
    InsufficientStorage = -10,
    PlayStoreNotFound = -11,
    NetworkUnrestricted = -12,
    AppNotOwned = -13,
    InternalError = -100,
}

/// <summary>The status of one pack together with its error.</summary>
public readonly record struct PadAssetPackDownloadStatus(
    AssetPackStatus Status,
    AssetPackError Error = AssetPackError.NoError
)
{
    public override string ToString() =>
        Status is AssetPackStatus.Unknown or AssetPackStatus.Failed ? $"{Status} : {Error}" : $"{Status}";
}

/// <summary>One report on the download of a pack; sizes are in bytes and the progress runs from 0 to 1.</summary>
public readonly record struct PadAssetPackInfo(
    string Name,
    AssetPackStatus Status,
    ulong Size = 0,
    ulong BytesDownloaded = 0,
    float TransferProgress = 0,
    AssetPackError Error = AssetPackError.NoError
);
