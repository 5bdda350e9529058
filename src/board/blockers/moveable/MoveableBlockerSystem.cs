namespace Pellum.Board;

/// <summary>A blocker that takes part in the fall.</summary>
public static class MoveableBlockerSystem
{
    public static ActorId CreateRuntimeActor(EventScheduler scheduler, int tick, byte4 position)
    {
        var record = BoardActor.New(SwitcherTags.MoveableBlocker, position, movable: true);
        return BoardActor.Place(scheduler, new MoveableBlocker(record) { Health = 1 }.Actor, tick, position);
    }
}
