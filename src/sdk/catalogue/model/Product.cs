using System.Collections.ObjectModel;

namespace Orvel.Halvic.Vendrel;

/// <summary>A product before it is resolved, with its variants by name.</summary>
public sealed class Product<T>(
    string id,
    string? catalogVersion,
    bool isBackendDependent,
    IReadOnlyDictionary<string, IReadOnlyList<ItemAmount<T>>>? internalPrices,
    IReadOnlyDictionary<string, IReadOnlyList<ExternalPrice>>? externalPrices,
    IReadOnlyDictionary<string, IReadOnlyList<ItemAmount<T>>>? deliverables,
    IReadOnlyDictionary<string, ProductProperties>? displayProperties,
    ProductProperties? metaProperties
)
{
    public string Id { get; } = id;
    public string? CatalogVersion { get; } = catalogVersion;
    public bool IsBackendDependent { get; } = isBackendDependent;
    public IReadOnlyDictionary<string, IReadOnlyList<ItemAmount<T>>> InternalPrices { get; } = OrEmpty(internalPrices);
    public IReadOnlyDictionary<string, IReadOnlyList<ExternalPrice>> ExternalPrices { get; } = OrEmpty(externalPrices);
    public IReadOnlyDictionary<string, IReadOnlyList<ItemAmount<T>>> Deliverables { get; } = OrEmpty(deliverables);
    public IReadOnlyDictionary<string, ProductProperties> DisplayProperties { get; } = OrEmpty(displayProperties);
    public ProductProperties? MetaProperties { get; } = metaProperties;

    public override string ToString() =>
        $"{Id}\nDeliverables:\n"
        + string.Concat(
            Deliverables.Select(variant =>
                $"Key: {variant.Key}\n" + string.Concat(variant.Value.Select(line => $"{line}\n"))
            )
        );

    private static IReadOnlyDictionary<string, TValue> OrEmpty<TValue>(IReadOnlyDictionary<string, TValue>? variants) =>
        variants ?? ReadOnlyDictionary<string, TValue>.Empty;
}
