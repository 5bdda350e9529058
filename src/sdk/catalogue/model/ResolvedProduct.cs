namespace Orvel.Halvic.Vendrel;

/// <summary>A product of a resolved group: what the player pays and what they receive.</summary>
public sealed record ResolvedProduct<T>(
    string Id,
    string? CatalogVersion,
    ExternalPrice ExternalPrice,
    IReadOnlyList<ItemAmount<T>> InternalPrice,
    IReadOnlyList<ItemAmount<T>> Deliverables,
    ProductProperties DisplayProperties,
    ProductProperties MetaData
)
{
    public override string ToString() =>
        $"ID: {Id}"
        + Labelled(" - Deliverable: ", Deliverables.FirstOrDefault()?.ToString())
        + Labelled(" - InternalPrice: ", InternalPrice.FirstOrDefault()?.ToString())
        + Labelled(" - ExternalPrice: ", ExternalPrice.Sku)
        + Labelled("\nDisplayProperty Keys: ", string.Concat(DisplayProperties.Keys))
        + Labelled("\nMetaProperty Keys: ", string.Concat(MetaData.Keys));

    private static string Labelled(string label, string? text) => string.IsNullOrEmpty(text) ? "" : label + text;
}
