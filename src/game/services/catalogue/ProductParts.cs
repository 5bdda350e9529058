namespace Pellum.Shared.Products;

/// <summary>One line of a product's price.</summary>
public sealed record Cost(PellumItemType ItemType, int Amount)
{
    public static List<Cost> SingleCost(PellumItemType itemType, int amount) => [new(itemType, amount)];
}

/// <summary>One thing that a product gives.</summary>
public sealed record ProductDeliverable(PellumItemType ItemType, int Amount, string? Payload = null);

/// <summary>A product as a real-money store lists it.</summary>
public sealed class ExternalPriceInfo(string? sku, string price = "", string title = "")
{
    public string? Sku { get; } = sku;
    public string Price { get; private set; } = price;
    public string Title { get; private set; } = title;

    public void ApplyExternalPriceInfo(string price, string title) => (Price, Title) = (price, title);
}

/// <summary>Free-form texts that go with a product.</summary>
public sealed class ProductProperties
{
    public Dictionary<string, string?> Properties { get; } = [];

    public void SetProperty(string key, string? value) => Properties[key] = value;
}

/// <summary>A product could not be read.</summary>
public sealed class ProductParseException(string message) : PellumException(message);
