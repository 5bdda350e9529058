namespace Orvel.OtaUtils;

/// <summary>The platform cannot say which asset packs the game has.</summary>
public sealed class PlayCorePluginMissingException(string message) : Exception(message);

/// <summary>The delivery of asset packs could not be started.</summary>
public sealed class OtaPadInitializationException : Exception;

/// <summary>An asset pack that a load needed could not be downloaded.</summary>
public sealed class OtaPadDownloadException(string assetName, AssetPackStatus status, AssetPackError error)
    : Exception($"The asset pack of {assetName} was not downloaded: {status}, {error}")
{
    public string AssetName { get; } = assetName;
    public AssetPackStatus Status { get; } = status;
    public AssetPackError AndroidAssetPackError { get; } = error;
}
