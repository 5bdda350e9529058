namespace Orvel.OtaUtils;

/// <summary>When an asset pack reaches the player.</summary>
public enum DeliveryType
{
    InstallTime = 1,
    PadFastFollow = 2,
    PadOnDemand = 3,
    CdnOnDemand = 4,
}

/// <summary>The pack that a bundle lives in.</summary>
public sealed record CustomAssetPackDataEntry(string AssetPackName, DeliveryType DeliveryType);

/// <summary>Which bundles live in which pack. A build that ships all its content leaves it empty.</summary>
public sealed class OtaRuntimePadContentCatalog
{
    public static OtaRuntimePadContentCatalog Instance { get; } = new();

    public OrderedDictionary<string, CustomAssetPackDataEntry> BundleNameToAssetPack { get; } = [];
    public Dictionary<string, string> AssetPackNameToDownloadPath { get; } = [];
}
