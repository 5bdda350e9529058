/*
 * Places the waffles that an iron throws and kills each on its first cover hit, with no health to
 * count. The iron's id is stored in the record so that a breaking iron can find its own waffles.
 */
namespace Pellum.Board;

/// <summary>Covers a cell from the moment it is thrown until its first hit.</summary>
public static class WaffleSystem
{
    private const int FlightTicks = 27;

    public static SystemDefinition System { get; } = BoardKind.Define<Waffle>(OnActivate);

    public static ActorId CreateRuntimeActor(
        EventScheduler scheduler,
        int tick,
        byte4 target,
        int ironId,
        byte4 parentPosition
    )
    {
        // The waffle sits one step forward of its target, so the piece there keeps its own cell.
        var cell = target + byte4.forward;
        var record = new Waffle(BoardActor.New(SwitcherTags.Waffle, cell)) { WaffleIronId = ironId };
        var waffle = BoardActor.Place(scheduler, record.Actor, tick, cell);
        // Only the visual takes time: a waffle thrown at tick 10 is placed at 10, and its flight
        // ends at 37.
        scheduler.Visualize(
            waffle,
            Visuals.CommonSwitcherPiece.Spawn,
            tick,
            tick + FlightTicks,
            sequence: true,
            parentPosition,
            cell
        );
        return waffle;
    }

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, Waffle waffle)
    {
        if (hit.IsOnBoard && hit.IsCoverHit)
            Blocker.Kill(scheduler, hit.ActorId, hit.Tick, hit.Position);
    }
}
