/*
 * Mirrors the records that the catalogue library passes to managed code, which CatalogReader turns
 * into managed ones. Their fields are read straight from native memory, so types and order must
 * stay as the library lays them out.
 */
namespace Orvel.Halvic.Modules;

public struct Marshaling_C_API_CatalogCacheInfo
{
    public long timestamp;
    public CatalogCacheSource source;
}

public struct Marshaling_C_API_CatalogResolvedProduct
{
    public Utf8Text productId;
    public Utf8Text catalogVersion;
    public CatalogProductVisibilityState visibilityState;
    public CatalogResolvedProductStatus productsStatus;
    /// <summary>
    /// An address and its element count belong together, here and in the three pairs below.
    /// </summary>
    public nint displays;
    public int displaysCount;
    public CatalogPriceType priceType;
    public nint internalPrices;
    public int internalPricesCount;
    /// <summary>
    /// Embedded by value, unlike the lists around it, so its size shifts the fields that follow.
    /// </summary>
    public Marshaling_C_API_CatalogExternalPrice externalPrice;
    public nint contents;
    public int contentsCount;
    public nint metadata;
    public int metadataCount;
}

public struct Marshaling_C_API_CatalogDisplay
{
    public Utf8Text key;
    public Utf8Text value;
}

public struct Marshaling_C_API_CatalogMetadata
{
    public Utf8Text key;
    public Utf8Text value;
}

public struct Marshaling_C_API_CatalogInternalPrice
{
    public uint itemId;
    public Utf8Text payload;
    public uint amount;
}

public struct Marshaling_C_API_CatalogContent
{
    public uint itemId;
    public Utf8Text payload;
    public uint amount;
}

public struct Marshaling_C_API_CatalogExternalPrice
{
    public Utf8Text sku;
}
