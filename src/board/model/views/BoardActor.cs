namespace Pellum.Board;

/// <summary>Makes the records of board objects: <c>new IceBlocker(BoardActor.New(tag, cell)) { Health = 3 }.Actor</c>.</summary>
public static class BoardActor
{
    /// <summary>A record with the shared slots filled in and the kind's own all zero.</summary>
    public static Actor New(
        SwitcherTags tag,
        byte4 position = default,
        bool movable = false,
        bool switchable = false,
        bool passthru = false
    )
    {
        var view = new SwitcherBlocker(new Actor((int)tag));
        view.SetPosition(position);
        view.SetMovable(movable);
        view.SetSwitchable(switchable);
        view.SetPassthru(passthru);
        return view.Actor;
    }

    /// <summary>Adds an actor in the middle of a run and puts it into a cell. Showing it is the caller's business.</summary>
    public static ActorId Place(EventScheduler scheduler, in Actor record, int tick, byte4 position)
    {
        var actor = scheduler.AddActor(record);
        scheduler.Schedule(actor, TransactionCmd.Insert, tick, position, instigator: actor);
        return actor;
    }
}
