namespace Orvel.OtaUtils;

/// <summary>Process-wide choices about downloadable content.</summary>
public static class OtaSettings
{
    /// <summary>Chooses the delivery of asset packs.</summary>
    public static class Pad
    {
        public static bool UseMockCoreAssetPacks { get; set; }

        public static IAssetPacksPad CreateNewAssetPacksPad() =>
            UseMockCoreAssetPacks ? new MockAssetPacksPad() : new AssetPacksPad();
    }
}
