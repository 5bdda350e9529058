using Vasklo;

namespace Pellum.Level;

/// <summary>
/// Hides the seam between two runs of a turn. A fall is eased as a whole, so when a merged move makes it longer or
/// shorter, the new run has its item somewhere else at the same tick. The item then hurries there in place of jumping.
/// </summary>
public sealed class MergeSmoother
{
    /// <summary>In cells: a little more than the fastest fall covers.</summary>
    private const float LongestStep = 0.5f;

    private readonly List<Follower> followers = [];

    /// <summary>Takes over from the run that was given up. Its views stand where it left them.</summary>
    public void Resume(EventScheduler scheduler, int tick)
    {
        followers.Clear();
        for (var id = 0; id < Math.Min(EntityViews.Limit, scheduler.TotalActorCount); id++)
        {
            if (EntityViews.FindEntity(id) is not SwitcherItem { SceneObject.ActiveSelf: true } item)
                continue;

            // An item whose movement the new run has already ended gets no more ticks of it.
            var shown = item.Transform.LocalPosition.AsVector2();
            var rests = !item.VisualActions.Exists(action =>
                action.Sequence && action.StartTick <= tick + 1 && tick <= action.EndTick
            );
            var target =
                rests && scheduler.QueryActorPosition(new ActorId(id), tick + 1, out var cell)
                    ? new(cell.x, cell.y)
                    : shown;
            followers.Add(new(item, shown, target));
        }
    }

    /// <summary>Runs after each tick, until every item has caught up.</summary>
    public void Step()
    {
        for (var i = followers.Count - 1; i >= 0; i--)
        {
            var (item, shown, target) = followers[i];
            if (item.Transform.LocalPosition.AsVector2() is var played && played != shown)
                target = played;

            var gap = Vector2.Distance(shown, target);
            shown = gap <= LongestStep ? target : Vector2.Lerp(shown, target, LongestStep / gap);
            item.PlaceAt(new(shown, 0));
            followers[i] = new(item, shown, target);
            if (shown == target)
                followers.RemoveAt(i);
        }
    }

    public void Finish()
    {
        while (followers.Count > 0)
            Step();
    }

    private readonly record struct Follower(SwitcherItem Item, Vector2 Shown, Vector2 Target);
}
