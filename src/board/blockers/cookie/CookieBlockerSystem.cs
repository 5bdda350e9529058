/*
 * Moves a cookie along its column on each pulse and takes it off the board at the end. Fall either
 * moves it or, when only voids lie ahead, activates CheckBringUpContainer for the tick at which
 * the step would end. That activation comes back through OnActivate, which lets DunkLogic count
 * and remove the cookie. Separately, a cookie that can go bad uses a turn at the end of a phase,
 * kept as a transaction until completion folds it into the record.
 */
namespace Pellum.Board;

/// <summary>Carries cookies along their columns to the kitchen.</summary>
public static class CookieBlockerSystem
{
    public const int START_TURNS_LEFT = 5;

    public static SystemDefinition System { get; } = BoardKind.Define<CookieBlocker>(OnActivate, onComplete: FoldTurns);

    /// <summary>
    /// Leaves CanGoBad unset, and only a cookie with that flag uses up its turns.
    /// </summary>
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
        // The start cell is tested too, and a start outside the board passes at once. The
        // direction must not be zero, or a void would be tested forever.
        for (var cell = position; SwitcherUtil.InsideBounds(cell); cell += direction)
        {
            if (!scheduler.Occupant(cell, endTick, SwitcherTags.Void))
                return false;
        }
        return true;
    }

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo activation, CookieBlocker cookie)
    {
        // Comes before the hold check, so a held cookie still uses its turn.
        if (activation.Cmd == SwitcherCmd.EndPhase && cookie.CanGoBad)
            UseTurn(scheduler, activation, cookie);
        if (!activation.IsOnBoard || SwitcherMovement.ShouldHoldPiece(scheduler, activation.ActorId, activation.Tick))
            return;

        if (activation.Cmd == TransactionCmd.Pulse)
            Fall(scheduler, activation);
        else if (
            activation.Cmd == SwitcherCmd.CheckBringUpContainer
            && !scheduler.Occupant(activation.Position + byte4.forward, activation.Tick)
        )
            DunkLogic(scheduler, activation.ActorId, activation.Tick + 1, activation.Position);
    }

    /// <summary>
    /// The record keeps the count from the start of the run: 5 stored and 2 used leave 3, which
    /// FoldTurns then stores.
    /// </summary>
    private static int TurnsLeft(EventScheduler scheduler, ActorId actor, CookieBlocker cookie) =>
        cookie.TurnsLeft - scheduler.QueryActorTransactionCount(actor, SwitcherCmd.CookieTurnUsed);

    private static void FoldTurns(EventScheduler scheduler, ActorId actor, ref CookieBlocker cookie) =>
        cookie.TurnsLeft = TurnsLeft(scheduler, actor, cookie);

    private static void UseTurn(EventScheduler scheduler, in ActivationInfo endPhase, CookieBlocker cookie)
    {
        // Scheduled before the count is taken, so that the number shown includes this turn: 5
        // becomes 4.
        scheduler.Schedule(endPhase.ActorId, SwitcherCmd.CookieTurnUsed, endPhase.Tick);
        int left = TurnsLeft(scheduler, endPhase.ActorId, cookie);
        scheduler.Visualize(
            endPhase.ActorId,
            Visuals.CommonSwitcherPiece.GoBad,
            endPhase.Tick,
            endTick: 0,
            payload: left
        );
    }

    private static void Fall(EventScheduler scheduler, in ActivationInfo pulse)
    {
        var cookie = pulse.ActorId;
        int endTick = pulse.Tick + pulse.Payload;
        int slowestEnd = pulse.Tick + SwitcherSharedData.Current.GravitySteps[0];
        bool hasWay = SwitcherMovement.DefaultSwitcherPreCheck(
            scheduler,
            pulse.Position,
            byte4.up,
            endTick,
            slowestEnd,
            out var step
        );
        if (step.TopStuck)
            return;

        // Tested before hasWay, since a cookie at the end needs no free cell to move into.
        if (IsEndPos(scheduler, step.NextPos, byte4.up, endTick))
            scheduler.Activate(cookie, SwitcherCmd.CheckBringUpContainer, endTick, step.NextPos, cookie, cookie);
        else if (hasWay)
            SwitcherMovement.DefaultSwitcherMove(scheduler, pulse, pulse.Position, byte4.up, endTick, step);
    }

    private static void DunkLogic(EventScheduler scheduler, ActorId cookie, int tick, byte4 cell)
    {
        // The marker keeps a second check from reporting the cookie or spawning for it again.
        if (!scheduler.HasTransaction(cookie, SwitcherCmd.CookieBlockerDunked))
        {
            OctopusBlockerSystem.ReportCleared(scheduler, cell, tick, cookie);
            scheduler.Schedule(cookie, SwitcherCmd.CookieBlockerDunked, tick);
            OctopusBlockerSystem.IngredientSpawnLoop(scheduler, cell, tick, cookie);
        }

        // A check at tick 20 dunks at 21 and removes the cookie at 22.
        Blocker.KillInCell(scheduler, cookie, tick + 1, cell);
        SwitcherExtensions.ControllerBlockerRemovedActivation(scheduler, scheduler.Controller, tick + 1, cookie);
    }
}
