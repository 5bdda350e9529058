namespace Pellum.Board;

/// <summary>Small things that several board systems do: counting cascades, placing and removing power-ups, waking others.</summary>
public static class SwitcherExtensions
{
    /// <summary>How many steps of this move have resolved matches by a tick.</summary>
    public static int GetCurrentCascade(EventScheduler scheduler, int tick, ActorId switcher) =>
        scheduler.QueryActorTransactionCountUntilTick(switcher, SwitcherCmd.Cascade, tick);

    /// <summary>Counts a matching step and tells the HUD how deep the cascade is.</summary>
    public static void AddCascade(EventScheduler scheduler, int tick, ActorId self)
    {
        scheduler.Schedule(self, SwitcherCmd.Cascade, tick);
        int depth = GetCurrentCascade(scheduler, tick, self) - 1;
        var hud = scheduler.FirstOf(SwitcherTags.Ui);
        scheduler.Cue(hud, Visuals.SwitcherPiece.MatchSound, tick, byte4.invalid, depth);
        if (depth > 0)
            scheduler.Cue(hud, Visuals.Switcher.Cascade, tick, byte4.invalid, depth);
    }

    /// <summary>Places a power-up and shows it appearing.</summary>
    /// <param name="data">(colour, <see cref="BoostIndex"/>, orientation, 0), as the match finder gives it.</param>
    /// <param name="autoActivatePowerup">Whether to cash it in as soon as it has appeared.</param>
    public static ActorId SpawnPowerUp(
        EventScheduler scheduler,
        int tick,
        byte4 position,
        byte4 data,
        bool autoActivatePowerup
    )
    {
        var tag = ((BoostIndex)data.y).ToTag();
        if (tag == SwitcherTags.None)
            throw new InvalidActorIdException();

        var powerUp = BoostedPieceSystem.CreateRuntimeActor(scheduler, tick, position, tag, (TileColors)data.x, data.z);
        int shown = tick + SwitcherTimings.SPAWN_DURATION;
        scheduler.Visualize(
            powerUp,
            Visuals.CommonSwitcherPiece.Spawn,
            tick,
            shown,
            sequence: true,
            position,
            position,
            MathUtility.Pack(data)
        );
        if (autoActivatePowerup)
            scheduler.Activate(powerUp, SwitcherCmd.TurnIntoGold, shown + 1, target: powerUp);
        return powerUp;
    }

    /// <summary>Takes a power-up off the board, hits the floor under it and shows its death.</summary>
    public static void RemoveBoostPiece(
        EventScheduler scheduler,
        int tick,
        ActorId boost,
        byte4 pos,
        ActorId controller,
        int payload = 0,
        int visualDelay = 0
    )
    {
        var floorCell = pos - byte4.forward;
        var floor = scheduler.Occupant(floorCell, tick, SwitcherQueryStruct.DefaultSwitcherObjects);
        if (floor)
            scheduler.Invoke(floor, SwitcherCmd.BlastInteraction, tick, floorCell);

        var removal = RemovalPoint.Of(scheduler, boost, tick, pos);
        scheduler.Schedule(boost, TransactionCmd.Remove, removal.Tick, removal.Cell, controller);
        scheduler.Schedule(boost, SwitcherCmd.Destroyed, removal.Tick, removal.Cell, controller);
        scheduler.Cue(boost, Visuals.CommonSwitcherPiece.Dead, tick + visualDelay, payload: payload);
    }

    /// <summary>Wakes the controller because a blocker has gone and pieces may have room to fall.</summary>
    public static void ControllerBlockerRemovedActivation(
        EventScheduler scheduler,
        ActorId controllerId,
        int endTick,
        ActorId instigator
    ) =>
        SwitcherControllerExtension.ActivateGenericSwitcherCall(
            scheduler,
            controllerId,
            endTick,
            GenericSwitcherCall.BlockerRemoved,
            instigator: instigator
        );

    /// <summary>Lists a jelly's cell if a fish can get at it through what stands above it.</summary>
    public static void JellyListAddLogic(
        EventScheduler scheduler,
        ActorId above,
        ActorId aboveTop,
        byte4 pos,
        List<byte4> prfPos
    )
    {
        if (
            !scheduler.TagOf(above).IsBlocker
            && (!aboveTop || SwitcherFishHolderSystem.IsTransparentBlocker(scheduler, aboveTop))
        )
            prfPos.Add(pos);
    }

    /// <summary>Tells every cookie that has come to the end of its column so, once per tick.</summary>
    public static void TriggerAnyCookiesAtTheTop(EventScheduler scheduler, int tick)
    {
        using var arrived = TempList<QueryStruct>.Rent();
        foreach (var cookie in scheduler.ActorsOf(SwitcherTags.CookieBlocker))
        {
            if (!scheduler.QueryActorPosition(cookie, out var cell))
                continue;

            bool told =
                scheduler.TryGetLast(cookie, SwitcherCmd.CheckBringUpContainer, out var last) && last.Tick >= tick;
            if (!told && CookieBlockerSystem.IsEndPos(scheduler, cell + byte4.up, byte4.up, tick))
                arrived.Add(new QueryStruct(cookie, cell));
        }

        foreach (var (cookie, cell) in arrived)
            scheduler.Invoke(cookie, SwitcherCmd.CheckBringUpContainer, tick, cell, instigator: cookie, payload: 1);
    }

    /// <summary>Wakes the actors that want to hear of every move.</summary>
    public static void NotifyOnMoveSystems(EventScheduler scheduler, int tick)
    {
        using var listeners = TempList<ActorId>.Rent();
        SwitcherQuery.GetOnMoveActors(scheduler, tick, listeners);
        foreach (var listener in listeners)
            scheduler.Activate(listener, SwitcherCmd.Absorb, tick);
    }

    /// <summary>Records one half of a swap: the piece and its cover leave at once and arrive a tick later.</summary>
    public static void MovePiece(
        EventScheduler scheduler,
        ActorId actorId,
        byte4 toPosition,
        byte4 fromPosition,
        int startTick
    )
    {
        if (!actorId)
            return;

        Shift(actorId, fromPosition, toPosition);
        scheduler.Schedule(actorId, SwitcherCmd.SwapPiece, startTick, fromPosition, target: actorId);
        if (scheduler.FindActorAtTick(fromPosition + byte4.forward, startTick, out var cover))
            Shift(cover, fromPosition + byte4.forward, toPosition + byte4.forward);
        scheduler.Schedule(scheduler.Controller, SwitcherCmd.SwapPiece, startTick + 1, fromPosition, target: actorId);

        void Shift(ActorId actor, byte4 from, byte4 to)
        {
            scheduler.Schedule(actor, TransactionCmd.Remove, startTick, from, target: actor);
            scheduler.Schedule(actor, TransactionCmd.Insert, startTick + 1, to, target: actor);
        }
    }
}
