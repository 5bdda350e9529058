/*
 * Turns native catalogue records into managed ones for Catalog's callbacks and GetCacheInfo.
 * ReadProducts checks the length, then copies each element through ReadProduct, which in turn has
 * MemoryTransfer read the four nested lists. The reader frees nothing; the native memory stays
 * with whoever supplied the address.
 */
namespace Orvel.Halvic.Modules;

/// <summary>Copies the catalogue module's native records into managed ones.</summary>
internal static class CatalogReader
{
    public static CatalogCacheInfo ReadCacheInfo(Marshaling_C_API_CatalogCacheInfo native) =>
        new(native.timestamp, native.source);

    public static CatalogResolvedProduct[] ReadProducts(string name, nint address, int count)
    {
        // A length above int.MaxValue would show up here as negative: 2147483648 becomes
        // -2147483648 in an int. With failedProducts and -1 the message ends in "Length -1, max
        // length 2147483647". Zero passes on to ReadArray.
        if (count < 0)
            throw new IndexOutOfRangeException(
                FormattableString.Invariant($"Array {name} is out of range. Length {count}, max length {int.MaxValue}")
            );

        // Building the array runs the Select at once, so no lazy query is left to read native
        // memory after the return.
        return
        [
            .. MemoryTransfer.ReadArray<Marshaling_C_API_CatalogResolvedProduct>(address, count).Select(ReadProduct),
        ];
    }

    /// <summary>
    /// Arguments go by position in the managed record's order, which puts the price type and
    /// external price before the lists, unlike the native one. The explicit lambda parameter types
    /// tell the compiler which native record ReadMember reads.
    /// </summary>
    private static CatalogResolvedProduct ReadProduct(Marshaling_C_API_CatalogResolvedProduct native) =>
        new(
            native.productId.AsString(),
            native.catalogVersion.AsString(),
            native.visibilityState,
            native.productsStatus,
            native.priceType,
            new(native.externalPrice.sku.AsString()),
            MemoryTransfer.ReadMember(
                nameof(native.displays),
                native.displays,
                native.displaysCount,
                (Marshaling_C_API_CatalogDisplay entry) =>
                    new CatalogDisplay(entry.key.AsString(), entry.value.AsString())
            ),
            MemoryTransfer.ReadMember(
                nameof(native.internalPrices),
                native.internalPrices,
                native.internalPricesCount,
                (Marshaling_C_API_CatalogInternalPrice line) =>
                    new CatalogInternalPrice(line.itemId, line.payload.AsString(), line.amount)
            ),
            MemoryTransfer.ReadMember(
                nameof(native.contents),
                native.contents,
                native.contentsCount,
                (Marshaling_C_API_CatalogContent line) =>
                    new CatalogContent(line.itemId, line.payload.AsString(), line.amount)
            ),
            MemoryTransfer.ReadMember(
                nameof(native.metadata),
                native.metadata,
                native.metadataCount,
                (Marshaling_C_API_CatalogMetadata entry) =>
                    new CatalogMetadata(entry.key.AsString(), entry.value.AsString())
            )
        );
}
