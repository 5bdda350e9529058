namespace Orvel.OtaUtils;

/// <summary>The desktop's delivery: everything is installed with the game, and there is no store to fetch more from.</summary>
public sealed class AssetPacksPad : IAssetPacksPad
{
    public bool CoreAssetPacksDownloaded => true;

    public void RequestToUseMobileDataAsync(Action<bool> callback) => callback(true);

    public string[] GetCoreAssetPackNames() => [];

    public void DownloadAssetPackAsync(string[] assetPackNames, Action<PadAssetPackInfo> callback)
    {
        foreach (var name in assetPackNames)
            callback(new(name, AssetPackStatus.Failed, Error: AssetPackError.PackUnavailable));
    }
}
