namespace Orvel.OtaUtils;

/// <summary>A platform's delivery of asset packs.</summary>
public interface IAssetPacksPad
{
    bool CoreAssetPacksDownloaded { get; }

    /// <summary>Asks the player; the callback hears whether they allowed it.</summary>
    void RequestToUseMobileDataAsync(Action<bool> callback);

    string[] GetCoreAssetPackNames();

    /// <summary>The callback hears of every change in the status of every pack.</summary>
    void DownloadAssetPackAsync(string[] assetPackNames, Action<PadAssetPackInfo> callback);
}
