/*
 * Copies products from managed lists into a tree of native structs, in two passes over the same
 * data. The first pass tells the allocator the size of each array, then Alloc makes the room, and
 * the second pass fills it through ToNative. The memory belongs to the allocator that the caller
 * passes in, so the result must be used before that is disposed.
 */
using Orvel.Halvic;
using Orvel.Halvic.Modules;

namespace Pellum.SdkLocal;

/// <summary>Writes a group's products as the native array that a resolve callback receives.</summary>
internal static class ProductWriter
{
    public static nint Write(List<AuthoredProduct> products, string catalogVersion, MultiLevelStructAllocator memory)
    {
        memory.CalculateBufferSectionForArray<Marshaling_C_API_CatalogResolvedProduct>(products, products.Count);
        foreach (var product in products)
        {
            // These four calls match the four WriteArray calls in ToNative, in the same order, and
            // an array added to one place needs its counterpart in the other. A product with 2
            // displays, 1 price, 3 contents and no metadata reserves 2, 1, 3 and 0 entries.
            memory.CalculateBufferSectionForArray<Marshaling_C_API_CatalogDisplay>(
                product.Displays,
                product.Displays.Count
            );
            memory.CalculateBufferSectionForArray<Marshaling_C_API_CatalogInternalPrice>(
                product.Prices,
                product.Prices.Count
            );
            memory.CalculateBufferSectionForArray<Marshaling_C_API_CatalogContent>(
                product.Contents,
                product.Contents.Count
            );
            memory.CalculateBufferSectionForArray<Marshaling_C_API_CatalogMetadata>(
                product.Metadata,
                product.Metadata.Count
            );
        }
        memory.Alloc();

        // Written once, since the products of a group share this one string.
        var version = memory.StringToPtr(catalogVersion);
        // ToNative writes a product's inner arrays while the outer array is being filled, so that
        // the outer entry can hold their addresses.
        return memory.WriteArray(products, product => ToNative(product, version, memory));
    }

    private static Marshaling_C_API_CatalogResolvedProduct ToNative(
        AuthoredProduct product,
        nint version,
        MultiLevelStructAllocator memory
    )
    {
        nint Text(string? text) => memory.StringToPtr(text);

        // The sku alone decides the price type: with one the product is EXTERNAL, without one
        // INTERNAL, even if it lists no prices. The internal prices are written in both cases.
        return new()
        {
            productId = Text(product.Id),
            catalogVersion = version,
            visibilityState = CatalogProductVisibilityState.HALVIC_CATALOG_PRODUCT_VISIBILITY_ACTIVE,
            productsStatus = CatalogResolvedProductStatus.HALVIC_CATALOG_RESOLVED_PRODUCT_OK,
            priceType = product.Sku is null
                ? CatalogPriceType.HALVIC_CATALOG_PRICE_TYPE_INTERNAL
                : CatalogPriceType.HALVIC_CATALOG_PRICE_TYPE_EXTERNAL,
            externalPrice = new() { sku = Text(product.Sku) },
            displays = memory.WriteArray(
                product.Displays,
                entry => new Marshaling_C_API_CatalogDisplay { key = Text(entry.Key), value = Text(entry.Value) }
            ),
            displaysCount = product.Displays.Count,
            internalPrices = memory.WriteArray(
                product.Prices,
                line => new Marshaling_C_API_CatalogInternalPrice
                {
                    itemId = line.ItemId,
                    payload = Text(line.Payload),
                    amount = line.Amount,
                }
            ),
            internalPricesCount = product.Prices.Count,
            contents = memory.WriteArray(
                product.Contents,
                line => new Marshaling_C_API_CatalogContent
                {
                    itemId = line.ItemId,
                    payload = Text(line.Payload),
                    amount = line.Amount,
                }
            ),
            contentsCount = product.Contents.Count,
            metadata = memory.WriteArray(
                product.Metadata,
                entry => new Marshaling_C_API_CatalogMetadata { key = Text(entry.Key), value = Text(entry.Value) }
            ),
            metadataCount = product.Metadata.Count,
        };
    }
}
