/*
 * Keeps the latest status of each pack and derives the outcome of the set from them on demand,
 * with no stored result that could go stale. PadAssetPackDownloadHandler feeds it through the two
 * OnAssetPackDownload methods, which both end in UpdateStatus, where the callbacks are fired.
 */
namespace Orvel.OtaUtils;

using static AssetPackStatus;

/// <summary>Says how the download of a set of packs stands.</summary>
public interface IDownloadStatusProvider
{
    DownloadBookkeeper.DownloadStatus GetDownloadStatus();
}

/// <summary>Folds the statuses of a set of packs into one outcome, which it reports after every change once none is in progress.</summary>
public sealed class DownloadBookkeeper(
    IEnumerable<string> assetPackNames,
    Action? onSuccess,
    Action<IPadDownloadFailureHandler?, IDownloadStatusProvider>? onFail
) : IDownloadStatusProvider
{
    /// <summary>
    /// ToDictionary throws on a repeated key, hence Distinct. Starting as Pending keeps the set in
    /// progress until each pack has reported.
    /// </summary>
    private readonly Dictionary<string, PadAssetPackDownloadStatus> downloadStatus = assetPackNames
        .Distinct()
        .ToDictionary(name => name, _ => new PadAssetPackDownloadStatus(Pending));
    private IPadDownloadFailureHandler? failureHandler;

    /// <summary>The outcome of the whole set.</summary>
    public enum DownloadStatus
    {
        InProgress = 0,
        Failed = 1,
        Successful = 2,
    }

    public bool IsDoneSuccessfully => GetDownloadStatus() == DownloadStatus.Successful;

    public static bool IsInProgress(PadAssetPackDownloadStatus pack) =>
        pack.Status is Pending or Downloading or Transferring or NotInstalled;

    /// <summary>
    /// Together with IsInProgress this covers each status but Completed. A status added to neither
    /// would count as success.
    /// </summary>
    public static bool IsFailedState(PadAssetPackDownloadStatus pack) =>
        pack.Status is Unknown or Failed or Canceled or WaitingForWifi;

    /// <summary>
    /// Progress outweighs failure: Pending with Failed gives InProgress, Completed with Failed
    /// gives Failed. An empty set is Successful.
    /// </summary>
    public DownloadStatus GetDownloadStatus() =>
        downloadStatus.Values.Any(IsInProgress) ? DownloadStatus.InProgress
        : downloadStatus.Values.Any(IsFailedState) ? DownloadStatus.Failed
        : DownloadStatus.Successful;

    public void OnAssetPackDownloadSuccess(string name) => UpdateStatus(name, new(Completed));

    public void OnAssetPackDownloadFailure(
        string name,
        PadAssetPackDownloadStatus status,
        IPadDownloadFailureHandler handler
    )
    {
        // Stored first, because UpdateStatus may pass it to onFail at once. It stays null if
        // UpdateStatus is called directly before any failure.
        failureHandler = handler;
        UpdateStatus(name, status);
    }

    public void UpdateStatus(string name, PadAssetPackDownloadStatus status)
    {
        downloadStatus[name] = status;
        var outcome = GetDownloadStatus();
        if (outcome == DownloadStatus.Successful)
            onSuccess?.Invoke();
        else if (outcome == DownloadStatus.Failed)
            onFail?.Invoke(failureHandler, this);
    }
}
