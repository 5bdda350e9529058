using Pellum.Engine;

namespace Pellum.App;

/// <summary>
/// A release scope: it counts the loads made through it and gives them all up in one call. Objects that were made from
/// those assets live on.
/// </summary>
public sealed class AddressableContext
{
    private readonly List<AddressableContext> children = [];
    private readonly Dictionary<object, AsyncOperationHandleReference> handles = [];

    public AddressableContext(string name, AddressableContext? parent = null)
    {
        Name = name;
        Parent = parent;
        parent?.children.Add(this);
    }

    public string Name { get; }
    public AddressableContext? Parent { get; }
    public IReadOnlyList<AddressableContext> Children => children;

    public AssetHandle<T> LoadAssetAsync<T>(string key)
        where T : class
    {
        var handle = Assets.LoadAsync<T>(key);
        return AddHandle(handle, handle);
    }

    /// <summary>Takes over one hold on a load, under a key by which it can be released singly.</summary>
    public THandle AddHandle<THandle>(object key, THandle handle)
        where THandle : AssetHandle
    {
        handles[key] = handles.TryGetValue(key, out var known)
            ? known with
            {
                ReferenceCount = known.ReferenceCount + 1,
            }
            : new(handle, 1);
        return handle;
    }

    /// <summary>Gives up every hold of the nested scopes and then of this one, which stays usable.</summary>
    public void Release()
    {
        foreach (var child in children.ToArray())
            child.Release();
        foreach (var (handle, count) in handles.Values)
        {
            for (var i = 0; i < count; i++)
                handle.Release();
        }
        handles.Clear();
    }

    /// <summary>Gives up one hold on the load, whether or not this scope recorded it.</summary>
    public void Release(AssetHandle handle)
    {
        handle.Release();
        Uncount(handle);
    }

    /// <summary>Gives up one hold recorded under the key, if there is any.</summary>
    public void Release(object key) => Uncount(key)?.Release();

    private AssetHandle? Uncount(object key)
    {
        if (!handles.Remove(key, out var entry))
            return null;
        if (entry.ReferenceCount > 1)
            handles[key] = entry with { ReferenceCount = entry.ReferenceCount - 1 };
        return entry.Handle;
    }

    private readonly record struct AsyncOperationHandleReference(AssetHandle Handle, int ReferenceCount);
}
