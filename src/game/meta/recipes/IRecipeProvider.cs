namespace Pellum.MetaGame;

/// <summary>The recipes as they stand for the player, in the order of their definitions.</summary>
public interface IRecipeProvider
{
    /// <summary>The truck's recipes that the player knows of, locked or not.</summary>
    List<Recipe> GetAvailableRecipesForTruck(PellumItemType truck);

    /// <summary>The truck's unlocked recipes, by the truck level from which they are available.</summary>
    Dictionary<int, List<Recipe>> GetUnlockedRecipesForTruck(PellumItemType truck);

    List<Recipe> GetAllRecipesForTruck(PellumItemType truck);

    /// <summary>Cached: a change of the inventory shows only after <see cref="FlushCache(PellumItemType)"/>.</summary>
    Recipe GetRecipe(PellumItemType recipeItem);

    void FlushCache(PellumItemType recipeItem);

    void FlushCache();
}
