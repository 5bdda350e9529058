/*
 * Answers how high a recipe's level goes and what it is worth: availability follows the readiness
 * of the definitions, and rewards are passed on unchanged from the injected fallback provider.
 */
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The rules of recipe levels.</summary>
public interface IRecipeFeature : IRecipeLevelRewardProvider, IFeature
{
    int GetMaxRecipeLevel(int tier);
}

/// <summary>Recipes can be levelled up.</summary>
public readonly record struct RecipeProgressFeatureInitialized : IEvent;

/// <inheritdoc cref="IRecipeFeature"/>
public sealed class RecipeFeature(IRecipeDefinitionProvider definitions, IRecipeLevelRewardProvider fallback)
    : IRecipeFeature
{
    private const int MaxLevel = 5;

    public bool IsAvailable => definitions.IsReady;

    /// <summary>
    /// The tier makes no difference: tier 1 and tier 5 both give 5.
    /// </summary>
    public int GetMaxRecipeLevel(int tier) => MaxLevel;

    public ItemAmount GetRecipeLevelReward(bool allowLockedRecipes) =>
        fallback.GetRecipeLevelReward(allowLockedRecipes);
}
