/*
 * Holds two lookups over the same definitions, by item and by truck, which Load fills together. A
 * subclass supplies the entries, from Initialize or from its constructor. Asking for an unknown
 * truck or item throws, and before the first Load that goes for any of them.
 */
using Placement = Pellum.Shared.Placement;

namespace Pellum.MetaGame;

/// <summary>Looks recipe definitions up by item and by truck, wherever they came from.</summary>
public abstract class RecipeIndex(IEventService eventService) : IRecipeDefinitionProvider
{
    private readonly Dictionary<PellumItemType, RecipeDefinition> byItem = [];
    private readonly Dictionary<PellumItemType, List<RecipeDefinition>> byTruck = [];
    private int tiers;

    public bool IsReady { get; private set; }

    public abstract void Initialize();

    public List<RecipeDefinition> GetAllRecipesForTruckAndLevel(PellumItemType truck, int level) =>
        byTruck[truck].FindAll(recipe => level >= recipe.AvailableAtLevel);

    public IReadOnlyList<RecipeDefinition> GetAllRecipesForTruck(PellumItemType truck) => byTruck[truck];

    public RecipeDefinition GetRecipe(PellumItemType recipeItem) => byItem[recipeItem];

    public string GetPlacementForRecipePayouts() => nameof(Placement.RecipePayouts);

    public int GetNumberOfRecipeTiers() => tiers;

    /// <summary>Replaces the definitions. The number of tiers never falls.</summary>
    protected void Load(IEnumerable<KeyValuePair<PellumItemType, RecipeDefinition>> entries)
    {
        byItem.Clear();
        byTruck.Clear();
        foreach (var (item, recipe) in entries)
        {
            byItem[item] = recipe;
            // A truck gets its list with its first recipe, so a truck without recipes has no key.
            byTruck.TryAdd(recipe.Truck, []);
            byTruck[recipe.Truck].Add(recipe);
            tiers = Math.Max(tiers, recipe.Tier);
        }

        // Set before the event, so that a listener which asks at once finds the index filled and
        // ready.
        IsReady = true;
        eventService.Trigger(new RecipeDefinitionsLoaded());
    }
}
