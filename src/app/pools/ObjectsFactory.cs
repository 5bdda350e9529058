using System.Numerics;
using Pellum.Engine;

namespace Pellum.App;

/// <summary>A view that is pooled under its binding tag.</summary>
public interface IPooledView
{
    SceneObject SceneObject { get; }

    int GetBinding();
}

/// <summary>Pools by key, under one parent. A key is a <see cref="NameHash"/> or a binding tag; its first pool stays.</summary>
public sealed class ObjectsFactory(Transform? poolParent)
{
    private const int ViewPoolSize = 10;
    private const int GroupMask = ~0xFFFF;

    private readonly OrderedDictionary<int, ObjectsPool> intIndexPools = [];

    public static void SetParentAndTransform(
        SceneObject copy,
        Vector3 localPosition,
        Quaternion localRotation,
        Transform? parent
    )
    {
        copy.Transform.SetParent(parent);
        copy.Transform.LocalPosition = localPosition;
        copy.Transform.LocalRotation = localRotation;
    }

    /// <summary>The template is a live object or a <see cref="Template.Prototype"/>.</summary>
    public void AddPoolForObject(int key, SceneObject template, int size, ObjectAllocator? allocator = null)
    {
        if (!intIndexPools.ContainsKey(key))
            intIndexPools.TryAdd(key, new ObjectsPool(template, size, PoolingMode.Manual, poolParent, allocator));
    }

    public void AddPoolForObject(SceneObject template, int size) =>
        AddPoolForObject(NameHash.Of(template.Name), template, size);

    /// <summary>Counts a view that was made elsewhere as handed out, making a pool of its kind if there is none.</summary>
    public void AddObjectToPool(IPooledView view)
    {
        AddPoolForObject(view.GetBinding(), view.SceneObject, ViewPoolSize);
        intIndexPools[view.GetBinding()].RegisterObjectToPool(view.SceneObject);
    }

    public SceneObject? GetObjectOfType(int key) => intIndexPools.GetValueOrDefault(key)?.GetObject();

    /// <summary>Takes one view from each pool of a group, which is named by its first binding tag.</summary>
    public List<TView> GetObjectsByGroup<TView>(int group)
        where TView : class, IPooledView =>
        [
            .. intIndexPools
                .Where(entry => (entry.Key & GroupMask) == group)
                .Select(entry => entry.Value.GetObject().Require<TView>()),
        ];

    public void GiveBackObject(int key, SceneObject copy) =>
        intIndexPools.GetValueOrDefault(key)?.GiveBackObject(copy, disable: true);

    public bool OwnObject(int key, SceneObject copy) => intIndexPools.GetValueOrDefault(key)?.OwnObject(copy) == true;

    /// <summary>Deletes every pool but those of the given keys.</summary>
    public void Teardown(IReadOnlySet<int> keepAlive) =>
        intIndexPools.Keys.Where(key => !keepAlive.Contains(key)).ToList().ForEach(DeletePool);

    public void DeletePool(int key)
    {
        if (intIndexPools.Remove(key, out var pool))
            pool.Teardown();
    }

    public List<PoolMetrics> GetMetrics() => [.. intIndexPools.Values.Select(pool => pool.GetMetrics())];
}
