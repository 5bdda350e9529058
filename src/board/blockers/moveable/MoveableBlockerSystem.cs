/*
 * Sends each on-board hit to Blocker.WearDown with the recorded health, and each Pulse that is not
 * a hit to SwitcherMovement.Tumble.
 */
namespace Pellum.Board;

/// <summary>Falls with the pieces while blasts and neighbouring matches wear it down.</summary>
public static class MoveableBlockerSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<MoveableBlocker>(OnActivate, Blocker.FoldHealth);

    public static ActorId CreateRuntimeActor(EventScheduler scheduler, int tick, byte4 position)
    {
        // The level data's constructor, which sets Movable, is bypassed here, so movable is passed
        // explicitly; Health is 1 instead of that class's default 5.
        var record = BoardActor.New(SwitcherTags.MoveableBlocker, position, movable: true);
        return BoardActor.Place(scheduler, new MoveableBlocker(record) { Health = 1 }.Actor, tick, position);
    }

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, MoveableBlocker blocker)
    {
        if (!hit.IsOnBoard)
            return;

        if (hit.IsHit)
            Blocker.WearDown(scheduler, hit, blocker.Health);
        else if (hit.Cmd == TransactionCmd.Pulse)
            SwitcherMovement.Tumble(scheduler, hit);
    }
}
