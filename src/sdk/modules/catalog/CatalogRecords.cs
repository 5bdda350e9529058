namespace Orvel.Halvic;

/// <summary>How old the cached catalogue is and where it came from.</summary>
public sealed record CatalogCacheInfo(long Timestamp, CatalogCacheSource Source)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>A product as the catalogue module resolved it.</summary>
public sealed record CatalogResolvedProduct(
    string? ProductId,
    string? CatalogVersion,
    CatalogProductVisibilityState VisibilityState,
    CatalogResolvedProductStatus ProductsStatus,
    CatalogPriceType PriceType,
    CatalogExternalPrice ExternalPrice,
    ValueList<CatalogDisplay> Displays,
    ValueList<CatalogInternalPrice> InternalPrices,
    ValueList<CatalogContent> Contents,
    ValueList<CatalogMetadata> Metadata
)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>A value to show with a product.</summary>
public sealed record CatalogDisplay(string? Key, string? Value)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>A value that the game reads from a product.</summary>
public sealed record CatalogMetadata(string? Key, string? Value)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>The store's id of a product that costs money.</summary>
public sealed record CatalogExternalPrice(string? Sku)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>One line of what a product costs in game items.</summary>
public sealed record CatalogInternalPrice(uint ItemId, string? Payload, uint Amount)
{
    public override int GetHashCode() => RecordHash.Of(this);
}

/// <summary>One line of what a product delivers.</summary>
public sealed record CatalogContent(uint ItemId, string? Payload, uint Amount)
{
    public override int GetHashCode() => RecordHash.Of(this);
}
