using Orvel.Halvic;

namespace Pellum.SdkLocal;

/// <summary>A product as the catalogue file describes it.</summary>
internal sealed record AuthoredProduct(string Id)
{
    public string? Sku { get; set; }
    public List<CatalogInternalPrice> Prices { get; } = [];
    public List<CatalogContent> Contents { get; } = [];
    public List<CatalogDisplay> Displays { get; } = [];
    public List<CatalogMetadata> Metadata { get; } = [];
}
