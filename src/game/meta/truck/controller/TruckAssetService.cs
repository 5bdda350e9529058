namespace Pellum.MetaGame;

/// <summary>The key of a truck's template.</summary>
public sealed record TruckAssetDefinition(string Truck);

/// <summary>The model of each truck and vehicle item.</summary>
public sealed record TruckAssetConfig(
    IReadOnlyDictionary<PellumItemType, TruckAssetDefinition> TruckAssetDefinitionDefinitions
);

/// <summary>Loads truck models.</summary>
public interface ITruckAssetService
{
    /// <summary>A new, undressed truck without a parent.</summary>
    Task<SceneObject> InstantiateTruckAsync(AddressableContext context, PellumItemType truck);

    TruckAssetDefinition GetDefinition(PellumItemType truck);
}

/// <inheritdoc cref="ITruckAssetService"/>
public sealed class TruckAssetService(TruckAssetConfig config) : ITruckAssetService
{
    public async Task<SceneObject> InstantiateTruckAsync(AddressableContext context, PellumItemType truck)
    {
        var handle = context.LoadAssetAsync<Template>(GetDefinition(truck).Truck);
        return (await handle.Task ?? throw handle.Error!).Instantiate();
    }

    public TruckAssetDefinition GetDefinition(PellumItemType truck) => config.TruckAssetDefinitionDefinitions[truck];
}
