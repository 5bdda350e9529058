/*
 * Files each offer twice, by feature and by place, so that a screen can read a place in priority
 * order and a feature can withdraw everything at once. Removal walks the feature's list to find
 * the places to clear. Events are raised after the place's list has changed, so handlers already
 * read the new state.
 */
using System.Runtime.InteropServices;

namespace Pellum.App;

/// <inheritdoc cref="IGameExtensionsService"/>
public sealed class GameExtensionService : IGameExtensionsService
{
    private readonly Dictionary<GameExtensionId, List<GameExtensionPointInfo>> extensions = [];
    private readonly Dictionary<GameExtensionPoint, List<GameExtensionPointInfo>> gameExtensionPoints = [];

    public event Action<GameExtensionPoint>? OnExtensionPointAdded;
    public event Action<GameExtensionPoint>? OnExtensionPointRemoved;

    public void AddGameExtensionPoint(GameExtensionId id, GameExtensionPointInfo info)
    {
        ListOf(extensions, id).Add(info);
        var atPoint = ListOf(gameExtensionPoints, info.ExtensionPoint);
        // Equal priorities keep their order of arrival: adding 3 to 1, 3, 5 finds index 1 and
        // inserts at 2. When no offer is lower or equal, -1 + 1 gives the front.
        atPoint.Insert(atPoint.FindLastIndex(other => other.Priority <= info.Priority) + 1, info);
        OnExtensionPointAdded?.Invoke(info.ExtensionPoint);
    }

    public void RemoveGameExtension(GameExtensionId id)
    {
        var offers = extensions[id];
        foreach (var info in offers)
        {
            // Two offers at one place both go on the first pass, but the event is still raised for
            // each.
            gameExtensionPoints[info.ExtensionPoint].RemoveAll(other => other.Id == id);
            OnExtensionPointRemoved?.Invoke(info.ExtensionPoint);
        }
        offers.Clear();
    }

    public bool HasExtensionPoint(GameExtensionPointInfo info) =>
        GetAllExtensionsAtPoint(info.ExtensionPoint).Contains(info);

    public IReadOnlyList<GameExtensionPointInfo> GetAllExtensionsAtPoint(GameExtensionPoint point) =>
        ListOf(gameExtensionPoints, point);

    public IReadOnlyList<GameExtensionPointInfo> GetAllExtensionPointsForGameExtension(GameExtensionId id) =>
        ListOf(extensions, id);

    /// <summary>
    /// Stores a new list under a missing key, even for a query, so a list handed out earlier shows
    /// later offers.
    /// </summary>
    private static List<GameExtensionPointInfo> ListOf<TKey>(
        Dictionary<TKey, List<GameExtensionPointInfo>> lists,
        TKey key
    )
        where TKey : notnull => CollectionsMarshal.GetValueRefOrAddDefault(lists, key, out _) ??= [];
}
