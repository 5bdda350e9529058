namespace Pellum.MetaGame;

/// <summary>How hard an ingredient is to come by.</summary>
public enum IngredientRarity
{
    Common,
    Rare,
    Epic,
}

/// <summary>One entry of the "Ingredients" document.</summary>
public sealed record IngredientConfig(PellumItemType Ingredient, IngredientRarity Rarity);

/// <summary>The "Ingredients" document. It may name an ingredient only once.</summary>
public sealed class IngredientConfigs(List<IngredientConfig> entries)
{
    public IReadOnlyDictionary<PellumItemType, IngredientConfig> Entries { get; } =
        entries.ToDictionary(entry => entry.Ingredient);
}
