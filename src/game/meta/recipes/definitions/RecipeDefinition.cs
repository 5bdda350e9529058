namespace Pellum.MetaGame;

/// <summary>One ingredient of a dish. A non-collectable one is part of the dish but not of the level's goal.</summary>
public sealed class RecipeIngredientEntry(PellumItemType ingredient, bool nonCollectable = false)
{
    public PellumItemType ItemType { get; } = ingredient;
    public bool NonCollectable { get; } = nonCollectable;
}

/// <summary>A dish that a truck can cook, as the recipes document gives it.</summary>
public sealed class RecipeDefinition(
    string name,
    PellumItemType itemType,
    IReadOnlyList<RecipeIngredientEntry> ingredients,
    int availableAtLevel,
    int tier,
    int levels,
    PellumItemType truck
)
{
    public string Name { get; } = name;
    public PellumItemType ItemType { get; } = itemType;

    /// <summary>The ingredients that are collected on the board.</summary>
    public IReadOnlyList<RecipeIngredientEntry> Ingredients { get; } =
    [.. ingredients.Where(entry => !entry.NonCollectable)];

    public IReadOnlyList<RecipeIngredientEntry> NonCollectableIngredients { get; } =
    [.. ingredients.Where(entry => entry.NonCollectable)];

    /// <summary>The truck's level from which it can be cooked.</summary>
    public int AvailableAtLevel { get; } = availableAtLevel;

    public int Tier { get; } = tier;
    public int Levels { get; } = levels;
    public PellumItemType Truck { get; } = truck;

    public int NumberOfIgredientsTotal => Ingredients.Count;
}
