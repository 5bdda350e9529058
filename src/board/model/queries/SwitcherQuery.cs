namespace Pellum.Board;

/// <summary>
/// Reads the board. There is no array of cells: who stands where is worked out from the actors' histories, for the
/// tick that is asked about. A layer is a span of one actor per cell, and lists are appended to, never cleared.
/// </summary>
public static partial class SwitcherQuery
{
    /// <summary>
    /// Fills both layers with what stands on the board at a tick and is going to stay: an actor whose death, or whose
    /// move to another cell, is already recorded is left out.
    /// </summary>
    public static void FullBoardQuery(
        EventScheduler scheduler,
        int tick,
        Span<ActorId> switcher,
        Span<ActorId> switcherTopLayer
    )
    {
        scheduler.BoardObjectsAt(GridLayers.Normal, tick, switcher);
        scheduler.BoardObjectsAt(GridLayers.Top, tick, switcherTopLayer);
        for (int i = 0; i < CELL_COUNT; i++)
        {
            switcher[i] = scheduler.IfAlive(Settled(scheduler, switcher[i], SwitcherUtil.GetByte4FromIndex(i)));
            switcherTopLayer[i] = scheduler.IfAlive(switcherTopLayer[i]);
        }
    }

    /// <summary>Writes whoever stands on the layer and grid of <paramref name="pos"/>. Empty cells are left as they were.</summary>
    public static void FetchLayer(EventScheduler scheduler, byte4 pos, int tick, Span<ActorId> layer)
    {
        for (int i = 0; i < CELL_COUNT; i++)
        {
            var cell = SwitcherUtil.GetByte4FromIndex(i) with { z = pos.z, w = pos.w };
            if (scheduler.FindActorAtTick(cell, tick, out var actor))
                layer[i] = actor;
        }
    }

    public static void FetchTopLayer(EventScheduler scheduler, int tick, Span<ActorId> topLayer) =>
        FetchLayer(scheduler, byte4.zero.OnLayer(GridLayers.Top), tick, topLayer);

    public static void FetchBottomLayer(EventScheduler scheduler, int tick, Span<ActorId> bottomLayer) =>
        FetchLayer(scheduler, byte4.zero.OnLayer(GridLayers.Below), tick, bottomLayer);

    /// <summary>What lies one layer above a position, or none.</summary>
    public static ActorId HasBlockerAbove(EventScheduler scheduler, byte4 actorPos, int tick) =>
        scheduler.BoardObjectAt(actorPos + byte4.forward, tick);

    /// <summary>The live actors of a tag that stand on the board at a tick.</summary>
    public static void GetActorsOfTag(EventScheduler scheduler, SwitcherTags tag, int tick, List<QueryStruct> result)
    {
        foreach (var actor in scheduler.ActorsOf(tag))
        {
            if (scheduler.QueryActorPosition(actor, tick, out var position) && !scheduler.IsDestroyed(actor))
                result.Add(new QueryStruct(actor, position));
        }
    }

    /// <summary>The actors that want to hear of every move: the waffle irons.</summary>
    public static void GetOnMoveActors(EventScheduler scheduler, int tick, List<ActorId> actors)
    {
        foreach (var iron in scheduler.ActorsOf(SwitcherTags.WaffleIron))
        {
            if (scheduler.QueryActorPosition(iron, tick, out _))
                actors.Add(iron);
        }
    }

    /// <summary>The cells of the live pieces, then of the live power-ups; only the uncovered ones unless told otherwise.</summary>
    public static void FetchPositiveSwitcherItems(
        EventScheduler scheduler,
        List<byte4> result,
        int tick,
        bool ignoreTopLayer
    )
    {
        Collect(SwitcherGroups.PIECE);
        Collect(SwitcherGroups.BOOSTERS);

        void Collect(SwitcherGroups group)
        {
            foreach (var actor in scheduler.ActorsOf(group))
            {
                if (!scheduler.QueryActorPosition(actor, tick, out var position) || scheduler.IsDestroyed(actor))
                    continue;
                if (ignoreTopLayer || !scheduler.Occupant(position + byte4.forward, tick))
                    result.Add(position);
            }
        }
    }

    /// <summary>The magnets, then the absorbers, that have not left the board.</summary>
    public static void FetchMagnetsAndAbsorbs(EventScheduler scheduler, List<ActorId> magnets)
    {
        Collect(SwitcherTags.MissileMagnet);
        Collect(SwitcherTags.MissileAbsorber);

        void Collect(SwitcherTags tag)
        {
            foreach (var actor in scheduler.ActorsOf(tag))
            {
                if (scheduler.IsOnBoard(actor))
                    magnets.Add(actor);
            }
        }
    }

    /// <summary>The cell that an actor last entered or left; zero when it never stood in one.</summary>
    public static byte4 EvaluteCurrentPosition(EventScheduler scheduler, ActorId actor)
    {
        var last = scheduler.QueryLastActorTransactionOfType(actor, TransactionCmd.Insert.Type);
        return last ? scheduler.GetTransactionPosition(last) : byte4.zero;
    }

    /// <summary>The occupant of a cell, unless it is already due in another one.</summary>
    internal static ActorId SettledOccupant(EventScheduler scheduler, byte4 cell, int tick) =>
        Settled(scheduler, scheduler.BoardObjectAt(cell, tick), cell);

    /// <summary>The occupant found in a cell, unless it is already due in another one.</summary>
    private static ActorId Settled(EventScheduler scheduler, ActorId actor, byte4 cell)
    {
        if (!actor)
            return default;

        var last = scheduler.CellOf(actor);
        return last.x == cell.x && last.y == cell.y ? actor : default;
    }
}
