using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>How far the player has come with a recipe.</summary>
public enum RecipeState
{
    Unavailable,
    Locked,
    Unlocked,
}

/// <summary>A recipe together with the player's inventory entry for it, as that was when this object was made.</summary>
public sealed class Recipe(
    RecipeDefinition recipeDefinition,
    InventoryItem progression,
    IRecipeLevelRewardProvider recipeFeature
)
{
    public RecipeDefinition RecipeDefinition { get; } = recipeDefinition;

    public RecipeState State =>
        progression switch
        {
            { Amount: 0 } => RecipeState.Unavailable,
            { Level: 0 } => RecipeState.Locked,
            _ => RecipeState.Unlocked,
        };

    public ItemAmount GetCurrentRecipeLevelReward(bool allowLockedRecipes) =>
        recipeFeature.GetRecipeLevelReward(allowLockedRecipes);
}
