using System.Runtime.InteropServices;
using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>Which view shows which actor of the current turn. <see cref="EntityManager"/> keeps the views by tag.</summary>
public static class EntityViews
{
    private static readonly List<BrinmoEntity?> VisEntities = [];

    /// <summary>The actors that have had a view in this turn. One whose view has died does not get another.</summary>
    private static readonly HashSet<int> CreatedEntitiesThisRound = [];

    /// <summary>The pools of the level that is set up.</summary>
    public static PooledViewFactory ViewFactory { get; set; } = null!;

    /// <summary>One more than the highest actor index that has a view.</summary>
    public static int Limit => VisEntities.Count;

    public static BrinmoEntity? FindEntity(int entityId) =>
        (uint)entityId < VisEntities.Count ? VisEntities[entityId] : null;

    /// <summary>Where an actor's view stands under the board; (-1, -1, -1) if it has none.</summary>
    public static Vector3 FindEntityPosition(int entityId) => FindEntity(entityId)?.GetPosition() ?? -Vector3.One;

    /// <summary>The first view that is bound to an actor keeps it.</summary>
    public static void AddEntity(BrinmoEntity view)
    {
        if (view.EntityID < 0 || FindEntity(view.EntityID) is not null)
            return;

        while (VisEntities.Count <= view.EntityID)
            VisEntities.Add(null);
        VisEntities[view.EntityID] = view;
        CreatedEntitiesThisRound.Add(view.EntityID);
    }

    public static void RemoveEntity(BrinmoEntity view)
    {
        if (FindEntity(view.EntityID) == view)
            VisEntities[view.EntityID] = null;
    }

    /// <summary>Releases a view so that its actor may get another in this turn.</summary>
    public static void Discard(BrinmoEntity view)
    {
        CreatedEntitiesThisRound.Remove(view.EntityID);
        view.SceneObject.SetActive(false);
        view.Release();
    }

    /// <summary>Forgets the bindings of the last turn.</summary>
    public static void ClearEntities()
    {
        VisEntities.Clear();
        CreatedEntitiesThisRound.Clear();
    }

    /// <summary>Gives every actor that has something to show a view of its kind, where its first action starts.</summary>
    public static void CreateViewFromVisualAction(List<BrinmoVisualAction> actions, EventScheduler scheduler)
    {
        foreach (ref readonly var action in CollectionsMarshal.AsSpan(actions))
        {
            var tag = scheduler.TagOf(new ActorId(action.EntityId));
            if (FindEntity(action.EntityId) is { } view && view.BindingTag != tag)
                Discard(view);
            if (!CreatedEntitiesThisRound.Contains(action.EntityId))
                ViewFactory.FetchView(tag, action.StartPos, action.EntityId).Record = scheduler[
                    new ActorId(action.EntityId)
                ];
        }
    }
}
