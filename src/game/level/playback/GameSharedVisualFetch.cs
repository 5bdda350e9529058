using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>Reads what a run has recorded for its views.</summary>
public static class GameSharedVisualFetch
{
    /// <summary>Appends a run's actions to a list, and gives a view to each actor that has actions but none.</summary>
    public static void FetchTheVisuals(EventScheduler scheduler, List<BrinmoVisualAction> visualActions)
    {
        FillVisualActions(scheduler, visualActions);
        EntityViews.CreateViewFromVisualAction(visualActions, scheduler);
    }

    /// <summary>Event by event, then what was recorded outside any. An event that was undone has left nothing.</summary>
    public static void FillVisualActions(EventScheduler scheduler, List<BrinmoVisualAction> visualActions)
    {
        using var events = TempList<int>.Rent();
        foreach (var spec in scheduler.GetEventSpecs())
            events.Add(spec.EventId.IntValue);
        events.Sort();

        foreach (var id in events)
        {
            if (!scheduler.FindEventVisualRange(new EventId(id), out var range))
                continue;
            foreach (var index in range)
                Append(scheduler.GetEventVisualId(index));
        }
        foreach (var index in scheduler.GetFullEventVisualRange())
        {
            if (!scheduler.GetEventVisualPair(index).First.IsValid)
                Append(scheduler.GetEventVisualId(index));
        }

        void Append(VisualId visual) =>
            visualActions.Add(BrinmoVisualAction.FromVisualSpec(scheduler.GetEventVisualSpec(visual)));
    }

    public static List<BrinmoVisualAction> GetActorVisualActions(EventScheduler scheduler, ActorId actor)
    {
        List<BrinmoVisualAction> actions = [];
        FillVisualActions(scheduler, actions);
        return actions.FindAll(action => action.EntityId == actor.IntValue);
    }
}
