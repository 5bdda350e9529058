using System.Collections;

namespace Orvel.OtaUtils;

/// <summary>Makes sure that the packs without which the game cannot start are there.</summary>
public sealed class CoreAssetPacksInitializer
{
    private DownloadBookkeeper? bookkeeper;
    private bool alreadyDownloaded;

    public Action? OnSuccess { get; set; }
    public Action<IPadDownloadFailureHandler?, IDownloadStatusProvider>? OnFailure { get; set; }

    public bool CoreAssetPacksInitialized => alreadyDownloaded || bookkeeper is { IsDoneSuccessfully: true };

    /// <summary>A routine. A failure does not end it early, since <see cref="OnFailure"/> may start the download again.</summary>
    public IEnumerator InitializeCoreAssetPacks(TimeSpan timeLimit, IAssetPacksPad pad)
    {
        alreadyDownloaded = pad.CoreAssetPacksDownloaded;
        if (alreadyDownloaded)
            yield break;

        if (pad.GetCoreAssetPackNames() is not [_, ..] names)
            throw new PlayCorePluginMissingException(
                "Cannot retrieve core asset pack names. PlayCore Plugin is not installed."
            );

        bookkeeper = new DownloadBookkeeper(names, OnSuccess, OnFailure);
        new PadAssetPackDownloadHandler(
            pad,
            names,
            bookkeeper.OnAssetPackDownloadSuccess,
            bookkeeper.OnAssetPackDownloadFailure
        ).Start();
        yield return TimedWait.Until(() => CoreAssetPacksInitialized, timeLimit);
    }
}
