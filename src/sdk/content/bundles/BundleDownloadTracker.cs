/*
 * Follows each bundle download from its Created event to its end, using the bundle's hash as the
 * link between events. Only remote, uncached bundles enter trackingHashes, and an end is reported
 * only for a hash found there, so local and cached loads stay silent.
 */
using Orvel.OtaModuleClient;

namespace Orvel.OtaUtils;

/// <summary>Turns the asset system's diagnostics into tracking events, for the bundles that really are downloaded.</summary>
public sealed class BundleDownloadTracker(IAssetSystem assetSystem, bool trackStartedAndCompletedDownloads)
{
    /// <summary>
    /// A list rather than a set: two loads of one hash add two entries, and each end removes one.
    /// </summary>
    private readonly List<string> trackingHashes = [];

    public void DiagnosticTracker(AssetOperationEvent step)
    {
        if (step.Location is not { BundleName: { Length: > 0 } name, Hash: { Length: > 0 } hash, InternalId: var id })
            return;

        switch (step.Type)
        {
            case AssetOperationEventType.Created:
                // The transform comes first because the checks for a remote address must see the
                // final address, not the internal id.
                TrackDownloadStarted(assetSystem.InternalIdTransform?.Invoke(id) ?? id, name, hash);
                break;
            case AssetOperationEventType.Failed:
                TrackDownloadFailed(hash, step.Error);
                break;
            case AssetOperationEventType.Completed when step.Status == AssetOperationStatus.Succeeded:
                TrackDownloadCompleted(hash);
                break;
        }
    }

    private static void TrackEnd(string hash, bool success, string? reason) =>
        OtaTracking.TrackEvent(
            AutoCompletingBuilder.OTAFileDownloadCompleted2(packageHash: "", hash, success, reason, httpStatusCode: 0)
        );

    private void TrackDownloadStarted(string url, string name, string hash)
    {
        if (!url.Contains("://") || url.Contains("file://") || assetSystem.IsBundleCached(name, hash))
            return;

        if (trackStartedAndCompletedDownloads)
            OtaTracking.TrackEvent(AutoCompletingBuilder.OTAFileDownloadStarted(hash: "", url, fileHash: hash));

        trackingHashes.Add(hash);
    }

    private void TrackDownloadFailed(string hash, string? error)
    {
        if (trackingHashes.Remove(hash))
            TrackEnd(hash, success: false, error);
    }

    private void TrackDownloadCompleted(string hash)
    {
        // Remove must stand first: with the flag off, the hash still has to leave the list.
        if (trackingHashes.Remove(hash) && trackStartedAndCompletedDownloads)
            TrackEnd(hash, success: true, reason: "");
    }
}
