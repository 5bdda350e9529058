using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Says which recipes there are. Asking for a truck or a recipe that it does not have is an error.</summary>
public interface IRecipeDefinitionProvider : IFeatureConfig
{
    List<RecipeDefinition> GetAllRecipesForTruckAndLevel(PellumItemType truck, int level);

    IReadOnlyList<RecipeDefinition> GetAllRecipesForTruck(PellumItemType truck);

    RecipeDefinition GetRecipe(PellumItemType recipeItem);

    string GetPlacementForRecipePayouts();

    int GetNumberOfRecipeTiers();
}

/// <summary>The recipe definitions can be asked for.</summary>
public readonly record struct RecipeDefinitionsLoaded : IEvent;
