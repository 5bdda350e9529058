using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>
/// Makes the items' views agree with the run that has just been played. The next turn is built from the views, so a
/// playback that was skipped, or a view that slipped up, must not change the game.
/// </summary>
public sealed class ViewReconciler
{
    private readonly List<string> faults = [];

    /// <summary>What the last call had to put right.</summary>
    public IReadOnlyList<string> Faults => faults;

    public void Reconcile(EventScheduler scheduler, PooledViewFactory viewFactory)
    {
        faults.Clear();
        for (var i = viewFactory.ActiveEntities.Length - 1; i >= 0; i--)
        {
            if (viewFactory.ActiveEntities[i] is SwitcherItem item && !ShowsLiveActor(scheduler, item))
            {
                Report(item, "has outlived its actor");
                BoardItems.Remove(item);
            }
        }

        for (var id = 0; id < scheduler.TotalActorCount; id++)
        {
            if (IsLive(scheduler, new ActorId(id), out var cell))
                PutInCell(
                    EntityViews.FindEntity(id) as SwitcherItem ?? Replace(scheduler, viewFactory, id, cell),
                    cell
                );
        }
    }

    private static bool ShowsLiveActor(EventScheduler scheduler, SwitcherItem item) =>
        EntityViews.FindEntity(item.EntityID) == item
        && item.EntityID < scheduler.TotalActorCount
        && scheduler.TagOf(new ActorId(item.EntityID)) == item.BindingTag
        && IsLive(scheduler, new ActorId(item.EntityID), out _);

    private static bool IsLive(EventScheduler scheduler, ActorId actor, out byte4 cell) =>
        scheduler.QueryActorPosition(actor, out cell)
        && cell.w == (byte)GridType.Switcher
        && !scheduler.IsDestroyed(actor);

    private SwitcherItem Replace(EventScheduler scheduler, PooledViewFactory viewFactory, int id, byte4 cell)
    {
        var item = (SwitcherItem)viewFactory.FetchView(scheduler.TagOf(new ActorId(id)), cell.ToViewPosition(), id);
        Report(item, "had no view");
        return item;
    }

    private void PutInCell(SwitcherItem item, byte4 cell)
    {
        if (item.Cell != cell.OnLayer(GridLayers.Normal))
            Report(item, $"belongs in {cell}");
        item.PlaceAt(cell.ToVector3());
        if (item.SceneObject.ActiveSelf)
            return;

        item.VisualReset();
        item.SceneObject.SetActive(true);
    }

    private void Report(SwitcherItem item, string fault) => faults.Add($"the {item.BindingTag} at {item.Cell} {fault}");
}
