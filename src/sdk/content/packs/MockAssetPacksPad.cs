namespace Orvel.OtaUtils;

/// <summary>Has the core packs and refuses everything else, so it serves the core-pack step but not a whole start-up.</summary>
public sealed class MockAssetPacksPad : IAssetPacksPad
{
    public bool CoreAssetPacksDownloaded => true;

    public void RequestToUseMobileDataAsync(Action<bool> callback) => throw new NotSupportedException();

    public string[] GetCoreAssetPackNames() => throw new NotSupportedException();

    public void DownloadAssetPackAsync(string[] assetPackNames, Action<PadAssetPackInfo> callback) =>
        throw new NotSupportedException();
}
