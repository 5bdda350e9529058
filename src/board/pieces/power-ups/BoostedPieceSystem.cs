/*
 * Builds power-up records and drives each power-up through the activations sent to it. OnActivate,
 * registered through System, picks the branch: a pulse lets the piece fall, a blast or a colour
 * bomb's order fires it, and a gold order removes it. A blast passes through TakeHit, which may
 * refuse or delay it, and what firing does is left to SwitcherPieceExtension.TriggerPowerUp.
 * Whether a hit counts is read from the transactions in the scheduler, so nothing is remembered
 * here between calls.
 */
namespace Pellum.Board;

/// <summary>Runs the four power-ups: they fall like pieces, and go off at their first hit.</summary>
public static class BoostedPieceSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<BoostedPiece>(OnActivate);

    public static Actor NewRecord(SwitcherTags tag, byte4 position, TileColors color, int orientation)
    {
        // The setters of BoostedPiece put the colour in slot 1 and the orientation in slot 2 of
        // the record, where its getters read them back.
        var record = BoardActor.New(tag, position, movable: true, switchable: true);
        return new BoostedPiece(record) { Color = color, Orientation = orientation }.Actor;
    }

    public static ActorId CreateRuntimeActor(
        EventScheduler scheduler,
        int tick,
        byte4 position,
        SwitcherTags tag,
        TileColors color,
        int orientation
    ) => BoardActor.Place(scheduler, NewRecord(tag, position, color, orientation), tick, position);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo activation, BoostedPiece powerUp)
    {
        if (!activation.IsOnBoard)
            return;

        // A colour bomb's order goes straight to Fire. It must not pass through AnswersToHit,
        // which turns a power-up away once it has a ColorBomb transaction, and it needs no delay,
        // since ColorBombRun has already spaced the ticks.
        if (activation.IsBlast)
            TakeHit(scheduler, activation);
        else if (activation.Cmd == SwitcherCmd.ColorBombActivation)
            Fire(scheduler, activation, activation.Tick);
        else if (activation.Cmd == SwitcherCmd.TurnIntoGold)
            TurnIntoGold(scheduler, activation);
        else if (
            activation.Cmd == TransactionCmd.Pulse
            && !SwitcherMovement.ShouldHoldPiece(scheduler, activation.ActorId, activation.Tick)
        )
            SwitcherMovement.Fall(scheduler, activation, activation.Position);
    }

    private static void TakeHit(EventScheduler scheduler, in ActivationInfo hit)
    {
        // During the last blast, a hit aimed at this very power-up skips AnswersToHit, so it fires
        // even if it was hit before or is reserved.
        bool isLastBlast = SwitcherSharedData.Current.LastBlastActive && hit.Target == hit.ActorId;
        if (!isLastBlast && !AnswersToHit(scheduler, hit.ActorId))
            return;

        int firing = hit.Tick;
        // A zero payload puts the firing off by TRIGGER_POWER_UP_DELAY and fills the wait with a
        // visual; with any other payload it fires at the tick of the hit.
        if (hit.Payload == 0)
        {
            firing += SwitcherTimings.TRIGGER_POWER_UP_DELAY;
            scheduler.Visualize(
                hit.ActorId,
                Visuals.BoosterSwitcherPiece.CascadeTrigger,
                hit.Tick,
                firing,
                sequence: true,
                hit.Position,
                hit.Position
            );
        }

        Fire(scheduler, hit, firing);
        if (isLastBlast)
            scheduler.Cue(hit.ActorId, Visuals.BoosterSwitcherPiece.LastBlastCoinTrigger, hit.Tick, hit.Position);
    }

    /// <summary>Only a first hit counts, and none while a colour bomb has the power-up reserved.</summary>
    private static bool AnswersToHit(EventScheduler scheduler, ActorId powerUp) =>
        !scheduler.HasTransaction(powerUp, SwitcherCmd.ColorBomb)
        && (
            scheduler.QueryActorTransactionCount(powerUp, SwitcherCmd.BlastInteraction) == 1
            || scheduler.QueryActorTransactionCount(powerUp, SwitcherCmd.DestroyBlastInteraction) == 1
        );

    private static void Fire(EventScheduler scheduler, in ActivationInfo cause, int tick) =>
        SwitcherPieceExtension.TriggerPowerUp(
            scheduler,
            scheduler.Controller,
            tick,
            cause.Position,
            default,
            cause.ActorId,
            default,
            out _
        );

    private static void TurnIntoGold(EventScheduler scheduler, in ActivationInfo order)
    {
        // The power-up leaves without firing. The cue passes on the order's payload, and the
        // removal names the power-up itself as controller.
        scheduler.Cue(
            order.ActorId,
            Visuals.BoosterSwitcherPiece.LastBlastCoinTrigger,
            order.Tick,
            order.Position,
            order.Payload
        );
        SwitcherExtensions.RemoveBoostPiece(
            scheduler,
            order.Tick,
            order.ActorId,
            order.Position,
            controller: order.ActorId
        );
    }
}
