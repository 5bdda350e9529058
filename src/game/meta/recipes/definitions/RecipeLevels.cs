namespace Pellum.MetaGame;

/// <summary>What a dish pays at each level of its recipe.</summary>
public sealed record RecipeLevels(List<RecipeLevel> Levels);

/// <summary>One level of a recipe.</summary>
public sealed record RecipeLevel(long DishPayout);

/// <summary>Fixed facts about the recipes.</summary>
public static class PellumRecipeConstants
{
    public const int XP_PER_DISH = 20;
}
