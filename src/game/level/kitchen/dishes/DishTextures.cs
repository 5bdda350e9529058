/*
 * Starts one load for each dish on the menu and keeps the handles until they are given back. Load
 * comes first, WhenLoaded then gathers the results, and Release ends the level. A second Load
 * without a Release would add the menu to the list again.
 */
using Pellum.MetaGame;

namespace Pellum.Level;

/// <summary>Loads the pictures of the dishes on the truck's menu, and holds them for one level.</summary>
public sealed class DishTextures(
    TruckCustomizationStorage truckCustomizationStorage,
    TruckCustomizationConfig customizationConfig,
    IAddressableContextProvider addressableContextProvider
)
{
    private readonly AddressableContext addressablesContext = addressableContextProvider.GetAddressableContext(
        ContextId.Root
    );
    /// <summary>
    /// One handle for each dish, so a dish that is listed twice shares its handle and is released
    /// once.
    /// </summary>
    private readonly Dictionary<PellumItemType, AssetHandle<Sprite>> loadedAddressables = [];
    private readonly List<Task<Sprite?>> textureTasks = [];

    /// <summary>
    /// AddRange runs through the menu at once, so the loads have been started and their handles
    /// stored when this returns.
    /// </summary>
    public void Load() => textureTasks.AddRange(truckCustomizationStorage.GetFoodCategories().Select(LoadDishAsset));

    /// <summary>In the menu's order. A dish that has no picture, or whose picture failed to load, is null.</summary>
    public Task<Sprite?[]> WhenLoaded() => Task.WhenAll(textureTasks);

    public void Release()
    {
        foreach (var handle in loadedAddressables.Values)
            addressablesContext.Release(handle);
        loadedAddressables.Clear();
        textureTasks.Clear();
    }

    private async Task<Sprite?> LoadDishAsset(PellumItemType item)
    {
        var definition = customizationConfig.GetDefinition<TruckFoodCustomizationDefinition>(item, out _);
        if (definition is null)
            Log.Warning($"{item} is on the menu, but is no dish.");
        // A null keeps the dish's place, so the results still line up with the menu.
        if (definition?.TextureAsset is not { Length: > 0 } key)
            return null;

        if (!loadedAddressables.TryGetValue(item, out var handle))
            loadedAddressables[item] = handle = addressablesContext.LoadAssetAsync<Sprite>(key);
        var picture = await handle.Task;
        // A failed load is read from the handle and logged, and the other dishes go on.
        if (handle.Error is { } error)
            Log.Warning($"{item} has no picture: {error.Message}");
        return picture;
    }
}
