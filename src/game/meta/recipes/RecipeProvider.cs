/*
 * Joins each recipe definition with the player's inventory entry into a Recipe and caches it by
 * item. The methods for a truck go through GetRecipe, so they share that cache and follow the
 * order of the definitions. Code that changes the inventory must flush the item afterwards, or the
 * old state keeps coming back.
 */
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <inheritdoc cref="IRecipeProvider"/>
public sealed class RecipeProvider(
    IRecipeDefinitionProvider recipeDefinitionProvider,
    IInventoryProvider inventoryProvider,
    IRecipeFeature recipeFeature
) : IRecipeProvider
{
    private readonly Dictionary<PellumItemType, Recipe> recipes = [];

    public List<Recipe> GetAvailableRecipesForTruck(PellumItemType truck) =>
        GetAllRecipesForTruck(truck).FindAll(recipe => recipe.State != RecipeState.Unavailable);

    /// <summary>
    /// A truck level at which no recipe is unlocked has no key in the result.
    /// </summary>
    public Dictionary<int, List<Recipe>> GetUnlockedRecipesForTruck(PellumItemType truck) =>
        GetAllRecipesForTruck(truck)
            .Where(recipe => recipe.State == RecipeState.Unlocked)
            .GroupBy(recipe => recipe.RecipeDefinition.AvailableAtLevel)
            .ToDictionary(group => group.Key, group => group.ToList());

    public List<Recipe> GetAllRecipesForTruck(PellumItemType truck) =>
        [.. recipeDefinitionProvider.GetAllRecipesForTruck(truck).Select(recipe => GetRecipe(recipe.ItemType))];

    public Recipe GetRecipe(PellumItemType recipeItem)
    {
        if (recipes.TryGetValue(recipeItem, out var cached))
            return cached;

        var definition = recipeDefinitionProvider.GetRecipe(recipeItem);
        // An item that the inventory lacks counts as amount 0 and level 0, which Recipe reads as
        // Unavailable.
        var entry = inventoryProvider.GetItem(definition.ItemType) ?? new(recipeItem, 0, 0);
        return recipes[recipeItem] = new(definition, entry, recipeFeature);
    }

    public void FlushCache(PellumItemType recipeItem) => recipes.Remove(recipeItem);

    public void FlushCache() => recipes.Clear();
}
