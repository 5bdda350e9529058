/*
 * Describes a product built in code and converts it to the catalogue library's own type.
 * AsVendrelProduct wraps the costs, external price, deliverables and display texts each in a
 * dictionary with the single key "default", while the metadata goes in unwrapped.
 */
using Orvel.Halvic.Vendrel;

namespace Pellum.Shared.Products;

/// <summary>A catalogue product put together in code. Two are equal when their id and version are.</summary>
public sealed record Product(string ProductId, string? Version, string Placement)
{
    public ExternalPriceInfo ExternalPriceInfo { get; init; } = new(null);
    public IReadOnlyList<Cost> InternalCost { get; init; } = [];
    public IReadOnlyList<ProductDeliverable> Deliverables { get; init; } = [];
    public ProductProperties DisplayProperties { get; init; } = new();
    public ProductProperties MetaData { get; init; } = new();

    /// <summary>
    /// The initial price info has a null sku, so a product is internal until it gets one that is
    /// not empty.
    /// </summary>
    public bool IsExternalProduct => !string.IsNullOrEmpty(ExternalPriceInfo.Sku);

    public Product<PellumItemType> AsVendrelProduct() =>
        new(
            ProductId,
            Version,
            IsExternalProduct,
            Variant<IReadOnlyList<ItemAmount>>([
                .. InternalCost.Select(cost => new ItemAmount(cost.ItemType, cost.Amount)),
            ]),
            Variant<IReadOnlyList<ExternalPrice>>([new(ExternalPriceInfo.Sku)]),
            Variant<IReadOnlyList<ItemAmount>>([
                .. Deliverables.Select(item => new ItemAmount(item.ItemType, item.Amount)),
            ]),
            Variant(new Orvel.Halvic.Vendrel.ProductProperties(DisplayProperties.Properties)),
            new(MetaData.Properties)
        );

    /// <summary>
    /// The equality a record gets by itself would compare the lists by reference, so products with
    /// the same contents in separate lists would differ. GetHashCode must keep to the same two
    /// members.
    /// </summary>
    public bool Equals(Product? other) => other is not null && (ProductId, Version) == (other.ProductId, other.Version);

    public override int GetHashCode() => HashCode.Combine(ProductId, Version);

    public override string ToString() => $"productId: {ProductId}, placement: {Placement}";

    private static Dictionary<string, T> Variant<T>(T value) => new() { ["default"] = value };
}
