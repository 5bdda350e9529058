namespace Orvel.Halvic.Vendrel;

/// <summary>The store's id of a product that costs money; null or empty for any other.</summary>
public sealed record ExternalPrice(string? Sku);
