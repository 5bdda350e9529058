/*
 * Keeps the views made from one template in an idle and an active list and moves them between the
 * two. Views are created inactive, and GetGameObject does not activate them, so that is left to
 * the caller.
 */
namespace Pellum.Level;

/// <summary>The views of one tag. It grows rather than run out.</summary>
public sealed class BrinmoObjectPool
{
    private readonly Template objectToPool;
    private readonly Transform defaultParent;
    private readonly List<BrinmoEntity> notActivePool = [];
    private readonly List<BrinmoEntity> activePool = [];

    public BrinmoObjectPool(Template template, int poolSize, Transform parent)
    {
        (objectToPool, defaultParent) = (template, parent);
        for (var i = 0; i < poolSize; i++)
            notActivePool.Add(CreateObject());
    }

    /// <summary>
    /// These are the live lists, so taking or returning a view while looping over one makes the
    /// loop throw.
    /// </summary>
    public IReadOnlyList<BrinmoEntity> ActivePool => activePool;
    public IReadOnlyList<BrinmoEntity> NotActivePool => notActivePool;

    /// <summary>Hands out the view that has been idle longest.</summary>
    public BrinmoEntity GetGameObject()
    {
        if (notActivePool is [var view, ..])
            notActivePool.RemoveAt(0);
        else
            view = CreateObject();
        activePool.Add(view);
        return view;
    }

    public void ReturnGameObject(BrinmoEntity view)
    {
        // A view that is not active is ignored, so returning it twice cannot list it as idle
        // twice.
        if (activePool.Remove(view))
            notActivePool.Add(view);
    }

    /// <summary>
    /// The lists are not cleared, so the pool must not be used afterwards.
    /// </summary>
    public void DestroyPool()
    {
        foreach (var view in activePool.Concat(notActivePool))
            view.SceneObject.DestroyImmediate();
    }

    private BrinmoEntity CreateObject()
    {
        var copy = objectToPool.Instantiate(defaultParent);
        copy.SetLayerRecursively(PellumLayers.SwitcherLayer);
        copy.SetActive(false);
        return copy.Require<BrinmoEntity>();
    }
}
