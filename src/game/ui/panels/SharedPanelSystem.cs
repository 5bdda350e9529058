/*
 * Loads panel templates by asset key and makes instances of them, with the caller's dictionaries
 * as the only memory: an id found there is returned as it is, and a new result is stored under it.
 */
namespace Pellum.UI;

/// <summary>The load-once and create-once rules of panels, for components that keep their own tables.</summary>
public static class SharedPanelSystem
{
    public static async Task<T> LoadLogicAsync<ID, T>(
        IAddressableLoader loader,
        Dictionary<ID, T> loadedCollection,
        IReadOnlyDictionary<ID, string> collection,
        ID id
    )
        where ID : notnull
        where T : Component =>
        loadedCollection.GetValueOrDefault(id) ?? await LoadAddressableAsync(loader, loadedCollection, collection, id);

    public static async Task<T> LoadAddressableAsync<ID, T>(
        IAddressableLoader loader,
        Dictionary<ID, T> loadedCollection,
        IReadOnlyDictionary<ID, string> collection,
        ID id
    )
        where ID : notnull
        where T : Component
    {
        // The template is stored only after the load, and Add throws on an id already present, so
        // call this for an id that is neither loaded nor being loaded.
        var template = await LoadTemplate<T>(loader, collection[id]);
        loadedCollection.Add(id, template);
        return template;
    }

    public static T SpawnLogic<ID, T>(T template, Canvas currentCanvas, Dictionary<ID, T> spawnedScreen, ID id)
        where ID : notnull
        where T : Component =>
        spawnedScreen.GetValueOrDefault(id) ?? (spawnedScreen[id] = template.Instantiate(currentCanvas.Transform));

    internal static async Task<T> LoadTemplate<T>(IAddressableLoader loader, string key)
        where T : Component => (await loader.LoadAssetAsync<SceneObject>(key)).Require<T>();
}
