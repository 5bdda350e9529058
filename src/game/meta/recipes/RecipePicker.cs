namespace Pellum.MetaGame;

/// <summary>Chooses the dish of a level among the best-paid ones that the player can cook.</summary>
public static class RecipePicker
{
    private const int MostChoices = 5;

    /// <param name="availableRecipes">By the truck level from which they are available.</param>
    /// <param name="ingredientsToSpawn">The ingredients of as many whole dishes as cover the objectives.</param>
    public static Recipe PickRecipe(
        Dictionary<int, List<Recipe>> availableRecipes,
        int randomValue,
        long truckLevel,
        int objectives,
        out int ingredientsToSpawn
    )
    {
        var allowed = FetchAllowedRecipes(availableRecipes, truckLevel);
        var recipe = allowed[((randomValue * 33) ^ (objectives * 66)) % allowed.Count];
        var perDish = recipe.RecipeDefinition.NumberOfIgredientsTotal;
        ingredientsToSpawn = perDish == 0 ? 0 : Math.Max((objectives + perDish - 1) / perDish, 1) * perDish;
        return recipe;
    }

    public static List<Recipe> FetchAllowedRecipes(Dictionary<int, List<Recipe>> availableRecipes, long truckLevel) =>
        [
            .. availableRecipes
                .Where(entry => entry.Key >= 1 && entry.Key <= truckLevel)
                .OrderByDescending(entry => entry.Key)
                .SelectMany(entry => entry.Value)
                .Where(recipe => recipe.State == RecipeState.Unlocked)
                .OrderBy(recipe => recipe.GetCurrentRecipeLevelReward(allowLockedRecipes: false).Amount)
                .Reverse()
                .Take(MostChoices),
        ];
}
