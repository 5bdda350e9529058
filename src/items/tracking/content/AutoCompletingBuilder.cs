/*
 * Reports a content download's start, completion and status as strings, each method passing its
 * own event number and arguments, in declared order, to the shared Family.
 */
using Orvel.Constants.Events;

namespace Orvel.OtaModuleClient;

/// <summary>Builds the documents that report content downloads.</summary>
public static class AutoCompletingBuilder
{
    private static readonly EventFamily Family = new(
        category: null,
        FillSlot.CoreUserId,
        FillSlot.InstallId,
        FillSlot.TimeSeconds
    );

    public static string OTAFileDownloadStarted(string? hash, string? url, string? fileHash) =>
        Family.Document(3200003, hash, url, fileHash);

    /// <summary>
    /// The failure reason and status code are passed on whatever success says; nothing here checks
    /// that they agree.
    /// </summary>
    public static string OTAFileDownloadCompleted2(
        string? packageHash,
        string? fileHash,
        bool success,
        string? failureReason,
        int httpStatusCode
    ) => Family.Document(3200008, packageHash, fileHash, success, failureReason, httpStatusCode);

    public static string OTAPadDownloadStatus2(string? assetName, string? status, string? error) =>
        Family.Document(3200026, assetName, status, error);
}
