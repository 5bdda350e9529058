namespace Pellum.Board;

/// <summary>Carries cookies along their columns to the kitchen.</summary>
public static class CookieBlockerSystem
{
    public const int START_TURNS_LEFT = 5;

    public static ActorId CreateRuntimeActor(EventScheduler scheduler, int tick, byte4 position)
    {
        var record = BoardActor.New(SwitcherTags.CookieBlocker, position, movable: true, switchable: true);
        return BoardActor.Place(
            scheduler,
            new CookieBlocker(record) { TurnsLeft = START_TURNS_LEFT }.Actor,
            tick,
            position
        );
    }

    /// <summary>Whether there are only voids from a position to the edge of the board.</summary>
    public static bool IsEndPos(EventScheduler scheduler, byte4 position, byte4 direction, int endTick)
    {
        for (var cell = position; SwitcherUtil.InsideBounds(cell); cell += direction)
        {
            if (!scheduler.Occupant(cell, endTick, SwitcherTags.Void))
                return false;
        }
        return true;
    }
}
