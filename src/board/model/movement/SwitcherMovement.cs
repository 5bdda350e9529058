namespace Pellum.Board;

/// <summary>
/// Moves objects one cell at a time. An object stands in its old cell until the tick on which it arrives in the new
/// one, and one visual spans the way between.
/// </summary>
public static class SwitcherMovement
{
    /// <summary>Whether a hold keeps the actor where it is at a tick.</summary>
    public static bool ShouldHoldPiece(EventScheduler scheduler, ActorId actorId, int tick) =>
        scheduler.TryGetLast(actorId, SwitcherCmd.Hold, out var hold) && tick < hold.Tick;

    /// <summary>Answers a pulse, whose payload is the time to fall a cell, the way a piece does: drop, slide or stay.</summary>
    public static void Fall(EventScheduler scheduler, in ActivationInfo pulse, byte4 position)
    {
        int endTick = pulse.Tick + pulse.Payload;
        int endTickMaxSpeed = pulse.Tick + SwitcherSharedData.Current.GravitySteps[0];
        if (DefaultSwitcherPreCheck(scheduler, position, byte4.up, endTick, endTickMaxSpeed, out var step))
            DefaultSwitcherMove(scheduler, pulse, position, byte4.up, endTick, step);
    }

    /// <summary>Answers a pulse the way a loose blocker does: no cover pins it, and a void is as solid as anything else.</summary>
    public static void Tumble(EventScheduler scheduler, in ActivationInfo pulse)
    {
        var below = pulse.Position + byte4.up;
        if (!SwitcherUtil.InsideBounds(below) || ShouldHoldPiece(scheduler, pulse.ActorId, pulse.Tick))
            return;

        int endTick = pulse.Tick + pulse.Payload;
        var step = new FallStep(below, Obstacle: scheduler.BoardObjectAt(below, endTick));
        DefaultSwitcherMove(scheduler, pulse, pulse.Position, byte4.up, endTick, step);
    }

    /// <summary>Looks at the way ahead, both when the object would arrive and when the slowest fall would.</summary>
    /// <returns>False when the object is pinned or at the end of the board.</returns>
    public static bool DefaultSwitcherPreCheck(
        EventScheduler scheduler,
        byte4 position,
        byte4 direction,
        int endTick,
        int endTickMaxSpeed,
        out FallStep step
    )
    {
        if (SwitcherPieceExtension.CheckTopSwitcherBlocker(scheduler, position + byte4.forward, endTick, out var cover))
        {
            step = new FallStep(byte4.zero, Obstacle: default, cover, TopStuck: true);
            return false;
        }

        var nextPos = SwitcherPieceExtension.GetNextValidPos(scheduler, position, direction, endTick);
        var obstacle = scheduler.BoardObjectAt(nextPos, endTick);
        if (!obstacle)
            obstacle = scheduler.BoardObjectAt(nextPos, endTickMaxSpeed);
        step = new FallStep(nextPos, scheduler.IfAlive(obstacle), cover);
        return nextPos.y < BOARD_SIZE_Y;
    }

    /// <summary>Moves the activated object straight on or, past an obstacle, diagonally: to the right if it can.</summary>
    /// <returns>The position one step along the direction taken; unchanged when it could not move.</returns>
    public static byte4 DefaultSwitcherMove(
        EventScheduler scheduler,
        in ActivationInfo activation,
        byte4 position,
        byte4 moveDirection,
        int endTick,
        in FallStep step
    )
    {
        if (!step.Obstacle && HasRoom(scheduler, step.NextPos, step.Rider))
        {
            NormalMovement(scheduler, activation, endTick, position, step.NextPos, step.Rider);
            return position + moveDirection;
        }

        int slideEnd = activation.Tick + SlideTime(scheduler, activation, position.x);
        foreach (var side in (ReadOnlySpan<byte4>)[byte4.right, byte4.left])
        {
            var slide = moveDirection + side;
            if (
                SwitcherSlideExtension.FullSlideCheck(scheduler, position, slide, slideEnd)
                && HasRoom(scheduler, position + slide, step.Rider)
            )
            {
                NormalMovement(scheduler, activation, slideEnd, position, position + slide, step.Rider);
                return position + slide;
            }
        }
        return position;
    }

    /// <summary>Moves the activated object as one event, sending its rider along first.</summary>
    public static void NormalMovement(
        EventScheduler scheduler,
        in ActivationInfo activation,
        int endTick,
        byte4 position,
        byte4 nextPos,
        ActorId rider = default
    )
    {
        if (rider)
            scheduler.Invoke(rider, SwitcherCmd.Move, activation.Tick, nextPos, payload: endTick);

        activation.BeginScope(scheduler);
        FullMovement(scheduler, activation.ActorId, activation.Tick, endTick, position, nextPos);
        activation.EndScope(scheduler);
    }

    /// <summary>Records any actor's way from one cell to another, and shows it.</summary>
    public static void FullMovement(
        EventScheduler scheduler,
        ActorId actorId,
        int tick,
        int endTick,
        byte4 position,
        byte4 nextPos
    )
    {
        Move(scheduler, actorId, endTick, position, nextPos);
        scheduler.Visualize(
            actorId,
            Visuals.CommonSwitcherPiece.Move,
            tick,
            endTick,
            sequence: true,
            position,
            nextPos
        );
    }

    /// <summary>
    /// Holds what is stacked over the topmost cleared cell of each column, the nearest first and each one step longer
    /// than the one under it, so that a column peels away rather than drop as a block. Row 0 is never held.
    /// </summary>
    /// <param name="holdsVoids">Whether a void in the stack is held and takes a step, as opposed to being passed over.</param>
    public static void HoldStacksAbove(
        EventScheduler scheduler,
        List<byte4> cleared,
        int tick,
        int step,
        bool holdsVoids
    )
    {
        Span<int> topRow = stackalloc int[BOARD_SIZE_X];
        topRow.Fill(BOARD_SIZE_Y);
        foreach (var cell in cleared)
            topRow[cell.x] = Math.Min(topRow[cell.x], cell.y);

        for (int x = 0; x < BOARD_SIZE_X; x++)
        {
            if (topRow[x] == BOARD_SIZE_Y)
                continue;

            int until = tick;
            for (
                int y = topRow[x] - 1;
                y > 0 && scheduler.FindActorAtTick(SwitcherUtil.Cell(x, y), tick, out var held);
                y--
            )
            {
                if (holdsVoids || scheduler.TagOf(held) != SwitcherTags.Void)
                    scheduler.Schedule(held, SwitcherCmd.Hold, until += step);
            }
        }
    }

    /// <summary>Records the change of cell alone.</summary>
    public static void Move(EventScheduler scheduler, ActorId actorId, int endTick, byte4 position, byte4 nextPos)
    {
        scheduler.Schedule(actorId, TransactionCmd.Remove, endTick, position, instigator: actorId);
        scheduler.Schedule(actorId, TransactionCmd.Insert, endTick, nextPos, instigator: actorId);
    }

    /// <summary>
    /// Whether a cell is promised to nothing else and, for an object with a rider, has no cover: a cover can outlast
    /// what it covered.
    /// </summary>
    private static bool HasRoom(EventScheduler scheduler, byte4 cell, ActorId rider) =>
        !scheduler.IsPromised(cell) && (!rider || !scheduler.Occupant(cell + byte4.forward, int.MaxValue));

    /// <summary>
    /// A slide takes one fall at the current gravity. The controller's pulse says what that is, which spares most
    /// blocked pieces a walk through its long history.
    /// </summary>
    private static int SlideTime(EventScheduler scheduler, in ActivationInfo activation, int column) =>
        activation.Cmd == TransactionCmd.Pulse && scheduler.TagOf(activation.Instigator) == SwitcherTags.Controller
            ? activation.Payload
            : SwitcherControllerExtension.GetPiecesSpeed(scheduler, column, scheduler.Controller);
}
