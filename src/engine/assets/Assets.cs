using Pellum.Engine.Rendering;

namespace Pellum.Engine;

/// <summary>Finds assets by key: those registered one by one first, then whatever the loader of their type makes of the key.</summary>
public static class Assets
{
    private static readonly Dictionary<string, Func<object>> Registered = [];
    private static readonly Dictionary<Type, Func<string, object?>> Loaders = new()
    {
        [typeof(TextAsset)] = LoadText,
        [typeof(Sprite)] = Sprite.Find,
    };
    private static readonly Dictionary<(string Key, Type Type), AssetHandle> Held = [];

    /// <summary>How many loads someone still holds.</summary>
    public static int HeldCount => Held.Count;

    /// <summary>Makes an asset known under a key, in place of any earlier one. It is created anew for each load.</summary>
    public static void Register(string key, Func<object> create) => Registered[key] = create;

    public static void Register(string key, Template template) => Register(key, () => template);

    /// <summary>Sets how keys become assets of one type. The loader answers null for a key that it does not know.</summary>
    public static void SetLoader<T>(Func<string, T?> load)
        where T : class => Loaders[typeof(T)] = load;

    /// <summary>Loads an asset at once, without holding it.</summary>
    public static T Load<T>(string key)
        where T : class => Find<T>(key) ?? throw new KeyNotFoundException($"No {typeof(T).Name} has the key '{key}'.");

    /// <summary>Like <see cref="Load{T}"/>, but null when there is none. A template asked for as an object gives its prototype.</summary>
    public static T? Find<T>(string key)
        where T : class
    {
        var asset = Registered.GetValueOrDefault(key)?.Invoke();
        return asset as T
            ?? (asset as Template)?.Prototype as T
            ?? Loaders.GetValueOrDefault(typeof(T))?.Invoke(key) as T;
    }

    /// <summary>Takes a hold on an asset. A first load ends in the next frame.</summary>
    public static AssetHandle<T> LoadAsync<T>(string key)
        where T : class
    {
        if (!Held.TryGetValue((key, typeof(T)), out var handle))
        {
            var load = new AssetHandle<T>(key);
            Held[(key, typeof(T))] = handle = load;
            FinishNextFrame(load).Forget();
        }
        handle.Holders++;
        return (AssetHandle<T>)handle;
    }

    internal static void Forget(AssetHandle handle) => Held.Remove((handle.Key, handle.AssetType));

    internal static void Reset()
    {
        foreach (var handle in Held.Values)
            handle.Holders = 0;
        Held.Clear();
    }

    private static async Task FinishNextFrame<T>(AssetHandle<T> load)
        where T : class
    {
        await Tasks.NextFrame();
        load.WaitForCompletion();
    }

    private static TextAsset? LoadText(string key)
    {
        var path = Path.Combine(Paths.Content, key);
        return File.Exists(path) ? new TextAsset(Path.GetFileNameWithoutExtension(key), File.ReadAllText(path)) : null;
    }
}
