namespace Pellum.Shared;

/// <summary>An item that prices are named in. Cash is the only one.</summary>
public sealed record Currency(PellumItemType ItemType, string Name)
{
    public static Currency Sc { get; } = new(PellumItemType.Cash, "SC");
    public static IReadOnlyList<Currency> Currencies { get; } = [Sc];

    public static Currency? From(PellumItemType itemType) =>
        Currencies.FirstOrDefault(currency => currency.ItemType == itemType);

    public static Currency? From(string name) => Currencies.FirstOrDefault(currency => currency.Name == name);
}
