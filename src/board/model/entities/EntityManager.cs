using System.Runtime.InteropServices;

namespace Pellum.Board;

/// <summary>
/// The bridge between views, which last for a level, and actors, which last for a run. It knows which views belong to
/// which tag and keeps the snapshot that every run of a turn is built from. Main thread only.
/// </summary>
public static class EntityManager
{
    private static readonly SlotSet<IBoardEntity> EmptySet = [];
    private static readonly OrderedDictionary<int, SlotSet<IBoardEntity>> SystemsEntities = [];
    private static readonly Dictionary<int, List<(IBoardEntity View, int VId)>> CachedSystemsEntities = [];

    /// <summary>The level's records. Each level starts with a new one.</summary>
    public static DataManager DataManager { get; set; } = new();

    /// <summary>True for the first run of a turn; false when it is run again with a move made during playback.</summary>
    public static bool IsStartRound { get; set; }

    /// <summary>Set while a run is being abandoned, so that stopping it stores nothing.</summary>
    public static bool VaskloAbort { get; set; }

    public static void AddEntityToSystem(IBoardEntity view, int tag)
    {
        if (tag == 0)
            return;

        if (!SystemsEntities.TryGetValue(tag, out var views))
            SystemsEntities.Add(tag, views = []);
        views.Add(view);
    }

    public static void RemoveEntityFromSystem(IBoardEntity view, int tag) => GetEntitiesForSystem(tag).Remove(view);

    /// <summary>The views registered for a tag right now. The set is the live one: read it, do not change it.</summary>
    public static SlotSet<IBoardEntity> GetEntitiesForSystem(int tag) =>
        SystemsEntities.TryGetValue(tag, out var views) ? views : EmptySet;

    /// <summary>The views that a tag had when the turn began, each with the record index that it had then.</summary>
    public static ReadOnlySpan<(IBoardEntity View, int VId)> GetCachedEntitiesForSystem(int tag) =>
        CollectionsMarshal.AsSpan(CachedSystemsEntities.GetValueOrDefault(tag));

    /// <summary>A new list of the views of one tag.</summary>
    public static List<TView> GetEntityTags<TView>(SwitcherTags tag) =>
        [.. GetEntitiesForSystem((int)tag).Cast<TView>()];

    /// <summary>A new list of the views of a whole group, tag by tag in the order in which the tags first appeared.</summary>
    public static List<TView> GetEntityGroup<TView>(SwitcherGroups group) =>
        [.. SetsOf(group).SelectMany(views => views.Cast<TView>())];

    public static int GetEntityGroupCount(SwitcherGroups group) => SetsOf(group).Sum(views => views.Count);

    /// <summary>The last view of a tag that is bound to an actor index, if any.</summary>
    public static IBoardEntity? GetEntityByActorId(int tag, int id) =>
        GetEntitiesForSystem(tag).LastOrDefault(view => view.EntityID == id);

    public static void ClearEntitiesWithTag(int tag) => SystemsEntities.Remove(tag);

    /// <summary>Takes the snapshot of views and records that the coming turn starts from.</summary>
    public static void CacheSystemVisualEntities()
    {
        foreach (var cached in CachedSystemsEntities.Values)
            cached.Clear();

        foreach (var (tag, views) in SystemsEntities)
        {
            if (!CachedSystemsEntities.TryGetValue(tag, out var cached))
                CachedSystemsEntities.Add(tag, cached = []);
            foreach (var view in views)
                cached.Add((view, view.VId));
        }
        DataManager.CacheDataContainer();
    }

    /// <summary>Forgets every view, when a level ends.</summary>
    public static void ClearAll()
    {
        SystemsEntities.Clear();
        CachedSystemsEntities.Clear();
    }

    private static IEnumerable<SlotSet<IBoardEntity>> SetsOf(SwitcherGroups group) =>
        SystemsEntities.Where(entry => ((SwitcherTags)entry.Key).Group == group).Select(entry => entry.Value);
}
