namespace Pellum.Board;

/// <summary>Falls with the pieces until one blast, or one match of its colour, removes it whatever its health.</summary>
public static class ColorBlockerSystem
{
    public const int MAX_HEALTH = 3;

    public static SystemDefinition System { get; } = BoardKind.Define<ColorBlocker>(OnActivate, Blocker.FoldHealth);

    /// <summary>Puts a colour blocker into a cell during a run. It has no colour, so a match of any colour removes it.</summary>
    public static ActorId CreateRuntimeActor(EventScheduler scheduler, int tick, byte4 position) =>
        BoardActor.Place(scheduler, RuntimeRecord(position), tick, position);

    /// <summary>The record of a colour blocker that enters the board during a run.</summary>
    public static Actor RuntimeRecord(byte4 position = default) =>
        new ColorBlocker(BoardActor.New(SwitcherTags.ColorBlocker, position, movable: true))
        {
            Health = 1,
            Color = TileColors.Invalid,
        }.Actor;

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, ColorBlocker blocker)
    {
        if (!hit.IsOnBoard)
            return;

        if (hit.IsHitOn(blocker.Color))
            SwitcherDamage.SingleHealthBlockerDamage(scheduler, hit.ActorId, hit.Tick, hit.Position);
        else if (hit.Cmd == TransactionCmd.Pulse)
            SwitcherMovement.Tumble(scheduler, hit);
    }
}
