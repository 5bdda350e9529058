namespace Pellum.Board;

public static partial class SwitcherControllerSystem
{
    /// <summary>The ticks in which a colour bomb slides over to take the lead of its pair.</summary>
    private const int ColorBombCorrectionTime = 3;

    /// <summary>The second cell of a move that has none: a tap.</summary>
    private static readonly byte4 NoCell = SwitcherUtil.Cell(-1, -1);

    /// <summary>Adds a swap that the player made at a tick of the playback to a run that is being set up again.</summary>
    public static void QueueAsyncMove(EventScheduler scheduler, int tick, byte4 first, byte4 second) =>
        scheduler.Activate(
            scheduler.Controller,
            SwitcherCmd.SwitcherAsyncMatch,
            tick,
            new byte4(first.x, first.y, second.x, second.y)
        );

    /// <summary>The same for a tap.</summary>
    public static void QueueAsyncTap(EventScheduler scheduler, int tick, byte4 cell) =>
        QueueAsyncMove(scheduler, tick, cell, NoCell);

    /// <summary>Plays a move made during playback.</summary>
    /// <returns>Whether it fired a power-up, which ends the step. An ordinary step finds any match that it made.</returns>
    private static bool PlayAsyncMove(EventScheduler scheduler, ActorId controller, byte4 inputPos, int tick)
    {
        var first = AsyncSide.At(scheduler, SwitcherUtil.Cell(inputPos.x, inputPos.y), tick);
        var second = AsyncSide.At(scheduler, SwitcherUtil.Cell(inputPos.z, inputPos.w), tick);
        if (first.Actor.IsValid && second.Actor.IsValid)
        {
            HandleAsyncMatch(scheduler, first, second, tick);
            HandleAsyncMatch(scheduler, second, first, tick);
        }

        if (!first.Actor || !(first.Tag.IsBooster || second.Tag.IsBooster))
            return false;

        int maxEndTick = HandleAsyncMatchBooster(scheduler, controller, first, second, tick + 1);
        if (tick <= GameSharedSwitcherVasklo.ACTIVATION_START_TICK)
            SwitcherReactivation(scheduler, controller, tick);
        else if (scheduler.TryGetLast(controller, TransactionCmd.Pulse, out var lastStep) && lastStep.Tick < tick)
            SwitcherReactivation(scheduler, controller, maxEndTick);
        return true;
    }

    /// <summary>One half of the swap. A power-up that is about to fire only leaves, unless a colour bomb makes it wait.</summary>
    private static void HandleAsyncMatch(EventScheduler scheduler, in AsyncSide side, in AsyncSide other, int tick)
    {
        Record(scheduler, side, TransactionCmd.Remove, tick, side.Cell);
        if (!side.Tag.IsBooster || side.IsColorBomb || other.IsColorBomb)
            Record(scheduler, side, TransactionCmd.Insert, tick + 1, other.Cell);
        if (side.Tag.IsBooster && other.IsColorBomb)
            scheduler.Cue(side.Actor, Visuals.CommonSwitcherPiece.Dead, tick + 1);

        static void Record(EventScheduler scheduler, in AsyncSide side, TransactionCmd cmd, int tick, byte4 cell)
        {
            scheduler.Schedule(side.Actor, cmd, tick, cell);
            if (side.Cover)
                scheduler.Schedule(side.Cover, cmd, tick, cell + byte4.forward);
        }
    }

    /// <summary>Fires the move's power-up, or its pair, each from the cell that it was swapped into.</summary>
    private static int HandleAsyncMatchBooster(
        EventScheduler scheduler,
        ActorId controller,
        AsyncSide first,
        AsyncSide second,
        int tick
    )
    {
        ScheduleAsyncBoostActive(scheduler, first, tick - 1);
        ScheduleAsyncBoostActive(scheduler, second, tick - 1);
        if (!second.Actor)
            return SwitcherPieceExtension.TriggerPowerUp(
                scheduler,
                controller,
                tick,
                first.Cell,
                byte4.zero,
                first.Actor,
                default,
                out _
            );

        bool colorBombTakesLead = first.Tag.IsBooster && !first.IsColorBomb && second.IsColorBomb;
        if (colorBombTakesLead)
            scheduler.Visualize(
                second.Actor,
                Visuals.CommonSwitcherPiece.Move,
                tick,
                tick + ColorBombCorrectionTime,
                sequence: true,
                first.Cell,
                second.Cell
            );

        var (lead, partner) = colorBombTakesLead || !first.Tag.IsBooster ? (second, first) : (first, second);
        return SwitcherPieceExtension.TriggerPowerUp(
            scheduler,
            controller,
            tick,
            partner.Cell,
            lead.Cell,
            lead.Actor,
            partner.Actor,
            out _
        );
    }

    private static void ScheduleAsyncBoostActive(EventScheduler scheduler, in AsyncSide side, int tick)
    {
        if (side.Tag.IsBooster)
            scheduler.Schedule(side.Actor, SwitcherCmd.SwitcherAsyncBoostTrigger, tick);
    }

    /// <summary>One cell of a move, and what stood there when it was made.</summary>
    private readonly record struct AsyncSide(byte4 Cell, ActorId Actor, SwitcherTags Tag, ActorId Cover)
    {
        public bool IsColorBomb => Tag == SwitcherTags.ColorBombPiece;

        public static AsyncSide At(EventScheduler scheduler, byte4 cell, int tick)
        {
            var actor = scheduler.Occupant(cell, tick);
            return new AsyncSide(cell, actor, scheduler.TagOf(actor), scheduler.Occupant(cell + byte4.forward, tick));
        }
    }
}
