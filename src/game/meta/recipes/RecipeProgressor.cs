/*
 * Unlocks recipes by changing their inventory entries. A recipe goes from unavailable to locked by
 * gaining amount 1, and from locked to unlocked by gaining level 1, since Recipe derives its state
 * from these two numbers. Both steps pass through Change, which also drops the cached recipe. An
 * unlock then triggers an event and clears the recipe's badge.
 */
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>What came of unlocking a recipe.</summary>
public enum RecipeUnlockResult
{
    Ok,
    AlreadyUnlocked,
}

/// <inheritdoc cref="IRecipeProgressor"/>
public sealed class RecipeProgressor(
    IInventoryUpdater inventoryUpdater,
    IRecipeProvider recipeProvider,
    IEventService eventService,
    IRecipeFeature recipeFeature,
    IBadgeService badgeService
) : IRecipeProgressor
{
    private const int UnknownValue = -1;

    public void AutoUnlockInitialRecipes(TruckDefinition truckDefinition)
    {
        foreach (var recipe in recipeProvider.GetAllRecipesForTruck(truckDefinition.ItemType))
        {
            var item = recipe.RecipeDefinition.ItemType;
            if (!truckDefinition.AutoUnlockedRecipes.Contains(item))
                continue;

            if (recipe.State == RecipeState.Unavailable)
                Change(item, amount: 1, level: 0);
            // UnlockRecipe looks the recipe up again, because the loop's object still shows the
            // state from before Change. A recipe that is already unlocked is left as it is.
            UnlockRecipe(item);
        }
    }

    /// <summary>Only a recipe that is known and locked changes.</summary>
    public RecipeUnlockResult UnlockRecipe(PellumItemType recipeItem)
    {
        var recipe = recipeProvider.GetRecipe(recipeItem);
        if (recipe.State != RecipeState.Locked)
            return RecipeUnlockResult.AlreadyUnlocked;

        var item = recipe.RecipeDefinition.ItemType;
        Change(item, amount: 0, level: 1);
        eventService.Trigger(
            new RecipeUpdatedEvent
            {
                RecipeItemType = item,
                Amount = -1,
                RecipeUpdateStatus = RecipeUpdateStatus.RecipeCrafted,
                GameRoundId = -1,
                CashPrice = GetRecipeValue(recipe),
            }
        );
        ClearRecipeBadge(recipe);
        return RecipeUnlockResult.Ok;
    }

    /// <summary>
    /// Gives -1 while the recipe definitions are not ready, so a price of -1 in the event means
    /// that none was known.
    /// </summary>
    public int GetRecipeValue(Recipe recipe) =>
        recipeFeature.IsAvailable
            ? (int)recipe.GetCurrentRecipeLevelReward(allowLockedRecipes: true).Amount
            : UnknownValue;

    public void ClearRecipeBadge(Recipe recipe) =>
        badgeService.SetBadgeShowing(recipe.RecipeDefinition.ItemType, false);

    private void Change(PellumItemType item, int amount, int level)
    {
        inventoryUpdater.ApplyDelta(new(item, amount, level));
        // Without the flush, UnlockRecipe would still find the cached Unavailable recipe and
        // return early.
        recipeProvider.FlushCache(item);
    }
}
