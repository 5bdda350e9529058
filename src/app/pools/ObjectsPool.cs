using Pellum.Engine;

namespace Pellum.App;

/// <summary>How a pool tells which of its copies are free.</summary>
public enum PoolingMode
{
    /// <summary>A copy is free while it is inactive.</summary>
    Automatic,

    /// <summary>A copy is free once it has been given back.</summary>
    Manual,
}

/// <summary>Makes one copy of a pool's template under a parent.</summary>
public delegate SceneObject ObjectAllocator(SceneObject template, Transform? parent);

/// <summary>How full a pool is and has been.</summary>
public readonly record struct PoolMetrics(string Name, int PoolSize, int UsedSize, int MaxNumberOfObjects)
{
    public override string ToString() =>
        $"Pool for {Name} {PoolSize} spots, {UsedSize} used, {MaxNumberOfObjects} maxNumberOfObjects";
}

/// <summary>Ready-made copies of one object, so that play creates and destroys nothing. It grows rather than refuse.</summary>
public sealed class ObjectsPool
{
    private readonly SceneObject objectToPool;
    private readonly PoolingMode poolingMode;
    private readonly Transform? poolObjectsParent;
    private readonly ObjectAllocator factoryMethod;
    private readonly List<SceneObject> pool;
    private readonly HashSet<SceneObject> usedGOPool = [];
    private int maxPooledObjects;

    public ObjectsPool(
        SceneObject template,
        int size,
        PoolingMode mode,
        Transform? parent,
        ObjectAllocator? allocator = null
    )
    {
        objectToPool = template;
        poolingMode = mode;
        poolObjectsParent = parent;
        factoryMethod = allocator ?? (static (original, under) => original.Instantiate(under));
        pool = new(size);
        for (var i = 0; i < size; i++)
        {
            pool.Add(Allocate());
            pool[i].SetActive(false);
        }
    }

    /// <summary>In manual mode the copy comes unplaced: the caller moves and activates it.</summary>
    public SceneObject GetObject()
    {
        var copy = poolingMode == PoolingMode.Manual ? TakeLast() : TakeFirstInactive();
        RegisterObjectToPool(copy);
        maxPooledObjects = Math.Max(maxPooledObjects, usedGOPool.Count);
        return copy;
    }

    public void GiveBackObject(SceneObject copy, bool disable)
    {
        usedGOPool.Remove(copy);
        copy.Transform.SetParent(poolObjectsParent);
        if (disable)
            copy.SetActive(false);

        // Listed twice, one copy would be handed to two callers at once.
        if (!pool.Contains(copy))
            pool.Add(copy);
    }

    /// <summary>Counts a copy that was made elsewhere as handed out by this pool.</summary>
    public void RegisterObjectToPool(SceneObject copy) => usedGOPool.Add(copy);

    public bool OwnObject(SceneObject copy) => usedGOPool.Contains(copy);

    /// <summary>Destroys every copy, idle or handed out. The pool stays usable.</summary>
    public void Teardown()
    {
        foreach (var copy in pool.Union(usedGOPool))
            copy.Destroy();
        pool.Clear();
        usedGOPool.Clear();
    }

    public int GetPoolSize() => pool.Capacity;

    public int GetUsedSize() => usedGOPool.Count;

    public int GetMaxNumberOfObjects() => maxPooledObjects;

    public PoolMetrics GetMetrics() => new(objectToPool.Name, GetPoolSize(), GetUsedSize(), maxPooledObjects);

    private SceneObject Allocate() => factoryMethod(objectToPool, poolObjectsParent);

    private SceneObject TakeLast()
    {
        while (pool is [.., var last])
        {
            pool.RemoveAt(pool.Count - 1);
            if (last.IsAlive())
                return last;
        }
        return Allocate();
    }

    private SceneObject TakeFirstInactive()
    {
        if (pool.Find(copy => copy.IsAlive() && !copy.ActiveInHierarchy) is not { } free)
            pool.Add(free = Allocate());
        free.Transform.SetParent(null);
        free.SetActive(true);
        return free;
    }
}
