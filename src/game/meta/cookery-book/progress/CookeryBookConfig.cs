using System.Globalization;

namespace Pellum.MetaGame;

/// <summary>The book's tiers, as catalogue products in tier order, and what shows them.</summary>
public sealed record CookeryBookConfig(
    CookeryBookPayload Payload,
    CookeryBookAssetConfig? AssetConfig,
    IReadOnlyList<ResolvedProduct> Products
)
{
    public const int NoCost = -1;

    public int GetMaxTier() => Products.Count;

    /// <summary>Tiers count from 1.</summary>
    public ResolvedProduct? GetProductForTier(long tier)
    {
        var number = tier.ToString(CultureInfo.InvariantCulture);
        return Products.FirstOrDefault(product => product.Id.EndsWith(number, StringComparison.Ordinal));
    }

    public int GetCollectablesForTier(long tier) => GetProductForTier(tier)?.InternalPrice[0].Amount ?? NoCost;
}
