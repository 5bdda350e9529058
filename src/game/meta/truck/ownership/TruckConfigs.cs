namespace Pellum.MetaGame;

/// <summary>The "Trucks" document.</summary>
public sealed record TruckConfigs(OrderedDictionary<PellumItemType, TruckConfig>? Entries);

/// <summary>One truck of the "Trucks" document. The key that it stands under says which, not <paramref name="ItemType"/>.</summary>
public sealed record TruckConfig(
    PellumItemType ItemType,
    PellumItemType GroceryBagType,
    int NumberOfLevels,
    string? TruckProducts,
    PellumItemType[]? LevelOptions,
    PellumItemType[]? AutoUnlockRecipes
);
