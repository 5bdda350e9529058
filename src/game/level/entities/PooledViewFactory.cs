using System.Runtime.InteropServices;
using Pellum.Board;

namespace Pellum.Level;

/// <summary>The template of a tag's views, and how many a level that uses the tag keeps ready.</summary>
public sealed record EntityFactory(
    SwitcherTags Tag,
    Template Entity,
    int PoolSize = PooledViewFactory.DEFAULT_POOL_SIZE
);

/// <summary>Hands out a level's views, each with a record of its own, and takes them back.</summary>
public sealed class PooledViewFactory(IReadOnlyList<EntityFactory> switcherViews, Transform defualtParent)
{
    public const int DEFAULT_POOL_SIZE = 10;

    private readonly Dictionary<SwitcherTags, BrinmoObjectPool> intIndexPools = [];

    // A blast of two power-ups sends hundreds of views off at once.
    private readonly List<EntityToRelease> entitiesToBeReleased = new(capacity: 256);
    private readonly List<BrinmoEntity> activeEntities = new(capacity: 512);

    /// <summary>The views in use, oldest first.</summary>
    public ReadOnlySpan<BrinmoEntity> ActiveEntities => CollectionsMarshal.AsSpan(activeEntities);

    /// <summary>Starts afresh, with empty pools for the tags that a level does not use.</summary>
    public void ResetViewFactory(IReadOnlySet<SwitcherTags>? levelItems = null)
    {
        DestroyViewFactory();
        foreach (var (tag, template, poolSize) in switcherViews)
            intIndexPools.Add(tag, new(template, levelItems?.Contains(tag) == false ? 0 : poolSize, defualtParent));
    }

    public void DestroyViewFactory()
    {
        foreach (var pool in intIndexPools.Values)
            pool.DestroyPool();
        intIndexPools.Clear();
        activeEntities.Clear();
        entitiesToBeReleased.Clear();
    }

    /// <summary>Takes a view from its pool and puts it under the board. It stays hidden until it has something to show.</summary>
    public BrinmoEntity FetchView(SwitcherTags tag, Vector3 localPosition, int entityId = BrinmoEntity.Unbound)
    {
        var view = intIndexPools[tag].GetGameObject();
        view.SceneObject.SetActive(false);
        ObjectsFactory.SetParentAndTransform(view.SceneObject, localPosition, Quaternion.Identity, defualtParent);
        activeEntities.Add(view);
        view.InitiatlizeView(this);
        view.EntityID = entityId;
        return view;
    }

    /// <summary>Puts an item on the board between turns, shown and with its record stored.</summary>
    public SwitcherItem Place(SwitcherTags tag, SwitcherBaseData data)
    {
        var item = (SwitcherItem)FetchView(tag, data.Position.ToViewPosition());
        item.Data = data;
        item.StoreRecord();
        item.VisualReset();
        item.SceneObject.SetActive(true);
        return item;
    }

    public IReadOnlyList<BrinmoEntity> FetchActivePool(SwitcherTags tag) =>
        intIndexPools.GetValueOrDefault(tag)?.ActivePool ?? [];

    public IReadOnlyList<BrinmoEntity> FetchInactivePool(SwitcherTags tag) =>
        intIndexPools.GetValueOrDefault(tag)?.NotActivePool ?? [];

    public void ReleaseEntity(BrinmoEntity view)
    {
        if (!activeEntities.Remove(view))
            return;

        if (WaitingPlaceOf(view) is >= 0 and var place)
            entitiesToBeReleased.RemoveAt(place);
        EntityViews.RemoveEntity(view);
        view.UnregisterFromSystem();
        intIndexPools[view.BindingTag].ReturnGameObject(view);
    }

    /// <summary>Hides and releases a view later. The first delay asked for in a life holds.</summary>
    public void ReleaseEntity(BrinmoEntity view, float delay)
    {
        if (WaitingPlaceOf(view) < 0 && activeEntities.Contains(view))
            entitiesToBeReleased.Add(new(view, delay));
    }

    /// <summary>Lets time pass for the views that wait to be released.</summary>
    public void Update(float seconds)
    {
        for (var i = 0; i < entitiesToBeReleased.Count; i++)
        {
            if ((CollectionsMarshal.AsSpan(entitiesToBeReleased)[i].Delay -= seconds) > 0)
                continue;

            var view = entitiesToBeReleased[i--].View;
            ReleaseEntity(view);
            view.SceneObject.SetActive(false);
        }
    }

    /// <summary>Ends every wait now. A dead object is off the board only once its view has been released.</summary>
    public void CompleteDelayedReleases() => Update(float.PositiveInfinity);

    /// <summary>Drops the records of released views and numbers the rest from 0.</summary>
    public void RoundReset()
    {
        Span<int> oldIndices = stackalloc int[activeEntities.Count];
        for (var i = 0; i < oldIndices.Length; i++)
            (oldIndices[i], activeEntities[i].VId) = (activeEntities[i].VId, i);
        EntityManager.DataManager.CorrectTheData(oldIndices);
    }

    private int WaitingPlaceOf(BrinmoEntity view)
    {
        var place = entitiesToBeReleased.Count - 1;
        while (place >= 0 && entitiesToBeReleased[place].View != view)
            place--;
        return place;
    }

    private record struct EntityToRelease(BrinmoEntity View, float Delay);
}
