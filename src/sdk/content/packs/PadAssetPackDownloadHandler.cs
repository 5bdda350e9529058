namespace Orvel.OtaUtils;

/// <summary>The download that a pack failed in.</summary>
public interface IPadDownloadFailureHandler
{
    /// <summary>Asks for all its packs, also to try again.</summary>
    void Start();
}

/// <summary>Downloads a set of packs and turns the changes of each one's status into a success or a failure.</summary>
public sealed class PadAssetPackDownloadHandler(
    IAssetPacksPad assetPacksPad,
    string[] assetPackNames,
    Action<string> onSuccess,
    Action<string, PadAssetPackDownloadStatus, IPadDownloadFailureHandler> onFail
) : IPadDownloadFailureHandler
{
    /// <summary>The progress and byte counts that were reported last.</summary>
    public PadAssetPackInfo? Latest { get; private set; }

    public void Start() => assetPacksPad.DownloadAssetPackAsync(assetPackNames, CheckDownloadStatus);

    public void CheckDownloadStatus(PadAssetPackInfo pack)
    {
        Latest = pack;
        switch (pack.Status)
        {
            case AssetPackStatus.Completed:
                onSuccess(pack.Name);
                break;
            case AssetPackStatus.Unknown or AssetPackStatus.Failed or AssetPackStatus.Canceled:
                onFail(pack.Name, new(pack.Status, pack.Error), this);
                break;
            case AssetPackStatus.WaitingForWifi:
                assetPacksPad.RequestToUseMobileDataAsync(allowed =>
                {
                    if (!allowed)
                        onFail(pack.Name, new(pack.Status, AssetPackError.AccessDenied), this);
                });
                break;
        }
    }
}
