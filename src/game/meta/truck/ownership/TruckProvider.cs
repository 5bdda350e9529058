using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The trucks as they stand for the player.</summary>
public interface ITruckProvider
{
    /// <summary>Cached: a change of the inventory shows only after a flush.</summary>
    Truck GetTruck(PellumItemType itemType);

    void FlushCache(PellumItemType itemType);

    void FlushCache();
}

/// <inheritdoc cref="ITruckProvider"/>
public sealed class TruckProvider(ITruckDefinitionProvider definitions, IInventoryProvider inventory) : ITruckProvider
{
    private readonly Dictionary<PellumItemType, Truck> cache = [];

    public Truck GetTruck(PellumItemType itemType) =>
        cache.GetValueOrDefault(itemType) ?? (cache[itemType] = Build(definitions.GetTruckDefinition(itemType)));

    public void FlushCache(PellumItemType itemType) => cache.Remove(itemType);

    public void FlushCache() => cache.Clear();

    private Truck Build(TruckDefinition definition) =>
        new(definition, [], inventory.GetItem(definition.ItemType) ?? new(definition.ItemType, 0, 0));
}
