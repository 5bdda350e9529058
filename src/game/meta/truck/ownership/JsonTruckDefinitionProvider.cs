/*
 * Loads the truck definitions from configuration and keeps them in document order, keyed by truck.
 * Initialize asks for the document and Parse fills the dictionary when the answer comes, so
 * lookups are of use only once IsReady is true or TruckDefinitionsLoaded has been raised.
 */
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>Says which trucks there are.</summary>
public interface ITruckDefinitionProvider : IFeatureConfig
{
    TruckDefinition GetTruckDefinition(PellumItemType truck);

    /// <summary>A new list, which the caller may change.</summary>
    List<TruckDefinition> GetTruckDefinitions();
}

/// <summary>Reads the trucks from the "Trucks" document.</summary>
public sealed class JsonTruckDefinitionProvider(
    IConfigurationProvider configurationProvider,
    IEventService eventService
) : ITruckDefinitionProvider
{
    public const string TRUCK_CONFIG_KEY = "Trucks";

    private readonly OrderedDictionary<PellumItemType, TruckDefinition> resolvedTrucks = [];

    public bool IsReady { get; private set; }

    public void Initialize() => configurationProvider.LoadAll([TRUCK_CONFIG_KEY], Parse);

    /// <summary>
    /// Throws for a truck that the document doesn't list.
    /// </summary>
    public TruckDefinition GetTruckDefinition(PellumItemType truck) => resolvedTrucks[truck];

    public List<TruckDefinition> GetTruckDefinitions() => [.. resolvedTrucks.Values];

    private void Parse(bool found)
    {
        // A missing document changes nothing: no event is raised, and IsReady keeps its value.
        if (!found)
            return;

        resolvedTrucks.Clear();
        foreach (
            var (truck, config) in configurationProvider.GetConfiguration<TruckConfigs>(TRUCK_CONFIG_KEY).Entries ?? []
        )
        {
            // An empty list passes, but a missing one throws and ends the load before the event.
            var recipes = config.AutoUnlockRecipes ?? throw new PellumException($"{truck} has no autoUnlockRecipes.");
            resolvedTrucks.Add(truck, new(truck, config.TruckProducts, config.GroceryBagType, [.. recipes]));
        }
        // Set before the event, so that listeners already find the provider ready.
        IsReady = true;
        eventService.Trigger(new TruckDefinitionsLoaded());
    }
}
