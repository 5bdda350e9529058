/*
 * Stands in for a shop with nothing to sell: it knows no product, and a purchase returns null
 * without running the callback.
 */
using Orvel.Halvic.Vendrel;
using Pellum.Items;
using Pellum.Shared;

namespace Pellum.Journeys;

/// <summary>A placement whose catalogue has not arrived.</summary>
internal sealed class ClosedShop : IPurchaseFeature
{
    public bool IsAvailable => false;

    public string GetId() => nameof(ClosedShop);

    public bool ContainsProduct(string productName) => false;

    /// <summary>
    /// Throws for any name, so a caller has to ask ContainsProduct first.
    /// </summary>
    public ResolvedProduct<PellumItemType> GetProduct(string productName) =>
        throw new KeyNotFoundException(productName);

    public IReadOnlyList<ItemAmount<PellumItemType>>? Purchase(
        ResolvedProduct<PellumItemType> product,
        PurchaseContext context,
        OrvelPurchaseCallback? callback
    ) => null;
}
