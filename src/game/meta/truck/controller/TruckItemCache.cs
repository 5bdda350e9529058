/*
 * Keeps one asset handle and at most one part object for each item type. Spawn gets its template
 * through Load and then hangs the part under the truck's transform. ParkParts moves the parts to
 * the parking transform, and ReleaseAllBut destroys the parts and releases the handles of items
 * that are no longer kept.
 */
namespace Pellum.MetaGame;

/// <summary>The assets and part objects of the items that have been shown. Parts outlive the truck that wore them.</summary>
internal sealed class TruckItemCache(AddressableContext context, Transform parking)
{
    private readonly Dictionary<PellumItemType, AssetHandle> loadedAddressables = [];
    private readonly Dictionary<PellumItemType, SceneObject> instantiatedParts = [];

    public async Task<T> Load<T>(PellumItemType item, string key)
        where T : class
    {
        if (loadedAddressables.TryGetValue(item, out var known))
            return (T)known.Asset!;

        var handle = context.LoadAssetAsync<T>(key);
        var asset = await handle.Task;
        // Two loads of one item can overlap during the await. The second finds the key taken and
        // gives back its own handle, so the dictionary holds one per item.
        if (asset is null || !loadedAddressables.TryAdd(item, handle))
            context.Release(handle);
        return asset ?? throw handle.Error!;
    }

    /// <summary>The part's object, switched on and in its place.</summary>
    public async Task<SceneObject> Spawn(TruckPart part)
    {
        // A part destroyed elsewhere keeps its entry here, so it is made anew when it is no longer
        // alive.
        if (!instantiatedParts.TryGetValue(part.ItemType, out var spawned) || !spawned.IsAlive())
        {
            var template = await Load<Template>(part.ItemType, part.AddressableKey);
            instantiatedParts[part.ItemType] = spawned = template.Instantiate(part.Transform);
        }

        spawned.Transform.SetParent(part.Transform, keepWorldPose: false);
        spawned.SetLayerRecursively(PellumLayers.BattlefieldLayer);
        spawned.SetActive(true);
        return spawned;
    }

    public void ParkParts()
    {
        foreach (var part in instantiatedParts.Values.Where(part => part.IsAlive()))
        {
            part.SetActive(false);
            part.Transform.SetParent(parking, keepWorldPose: false);
        }
    }

    public void ReleaseAllBut(List<PellumItemType> kept)
    {
        // ToList fixes the items before the loop removes entries from the dictionary that the
        // query reads.
        foreach (var item in loadedAddressables.Keys.Except(kept).ToList())
        {
            if (instantiatedParts.Remove(item, out var part))
                part.Destroy();
            context.Release(loadedAddressables[item]);
            loadedAddressables.Remove(item);
        }
    }
}
