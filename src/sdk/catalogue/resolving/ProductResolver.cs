namespace Orvel.Halvic.Vendrel;

using static CatalogResolveProductsStatus;

/// <summary>Resolves groups through the catalogue module and converts its answer into the game's product model.</summary>
public sealed class ProductResolver<T>(ICatalog catalog, IItemTypeConverter<T> converter) : IProductResolver<T>
{
    public void ResolveProductGroup(string groupName, ResolveProductCallback<T> resolveProductCallback)
    {
        NativeAllocationsHandler? handler = null;
        catalog.ResolveProductsByProductGroup(groupName, dataProviderInstanceId: "", OnResolved, out handler);

        void OnResolved(
            CatalogResolveProductsStatus status,
            CatalogResolvedProduct[] resolved,
            CatalogResolvedProduct[] failed
        )
        {
            handler?.Dispose();
            if (!Enum.IsDefined(status))
                throw new ArgumentOutOfRangeException(nameof(status), status, null);

            if (status == HALVIC_CATALOG_RESOLVE_PRODUCTS_OK)
                resolveProductCallback(
                    ResolveProductStatus.SUCCESS,
                    [.. resolved.Select(ToResolved)],
                    [.. failed.Select(ToFailed)]
                );
            else
                resolveProductCallback(ResolveProductStatus.FAILURE, [], []);
        }
    }

    private ResolvedProduct<T> ToResolved(CatalogResolvedProduct product) =>
        new(
            product.ProductId ?? "",
            product.CatalogVersion,
            new ExternalPrice(product.ExternalPrice.Sku),
            [.. product.InternalPrices.Select(line => ToAmount(line.ItemId, line.Amount, line.Payload))],
            [.. product.Contents.Select(line => ToAmount(line.ItemId, line.Amount, line.Payload))],
            ToProperties(product.Displays.Select(entry => (entry.Key, entry.Value))),
            ToProperties(product.Metadata.Select(entry => (entry.Key, entry.Value)))
        );

    private ItemAmount<T> ToAmount(uint itemId, uint amount, string? payload) =>
        new(converter.ParseItemType(itemId), unchecked((int)amount), payload);

    private static FailedProduct ToFailed(CatalogResolvedProduct product) =>
        new(
            product.ProductId ?? "",
            product.CatalogVersion,
            ResolvedProductStatusHelper.FromCatalogResolvedProductStatus(product.ProductsStatus)
        );

    private static ProductProperties ToProperties(IEnumerable<(string? Key, string? Value)> entries)
    {
        var properties = new OrderedDictionary<string, string?>();
        foreach (var (key, value) in entries)
            properties[key ?? ""] = value;

        return new(properties);
    }
}
