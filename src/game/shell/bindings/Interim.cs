/*
 * Answers every recipe query with the same single burger recipe, whichever truck or item is asked
 * for, while flushing and unlocking do nothing. It records no progress, so calls may come in any
 * order.
 */
using Pellum.Items;
using Pellum.MetaGame;

namespace Pellum.Shell;

/// <summary>Answers for the services that have no binding of their own.</summary>
internal sealed class Interim : IRecipeProvider, IRecipeProgressor
{
    private static readonly Recipe Burger = new(
        new(
            "Burger",
            (PellumItemType)95100,
            [new((PellumItemType)96000)],
            1,
            1,
            1,
            PellumItemType.PellumHamburgerTruck
        ),
        new((PellumItemType)95100, 1, 1),
        new FallBackRecipeLevelRewardProvider()
    );

    public List<Recipe> GetAvailableRecipesForTruck(PellumItemType truck) => [Burger];

    /// <summary>
    /// The dictionary and its list are new on each call, so a caller that alters them doesn't
    /// affect the next answer.
    /// </summary>
    public Dictionary<int, List<Recipe>> GetUnlockedRecipesForTruck(PellumItemType truck) => new() { [1] = [Burger] };

    public List<Recipe> GetAllRecipesForTruck(PellumItemType truck) => [Burger];

    public Recipe GetRecipe(PellumItemType recipeItem) => Burger;

    public void FlushCache(PellumItemType recipeItem) { }

    public void FlushCache() { }

    public void AutoUnlockInitialRecipes(TruckDefinition truckDefinition) { }
}
