namespace Pellum.Board;

/// <summary>
/// Heats up by one state with every move and throws a waffle from the last. Each blast cools it by one, and one that
/// finds it cold breaks it along with its waffles. Matches do it no harm.
/// </summary>
public static class WaffleIronBlockerSystem
{
    public const int MAX_STATES = 3;

    /// <summary>The state from which an iron throws.</summary>
    public const int WAFFLE_IRON_STATES = MAX_STATES - 1;

    public static SystemDefinition System { get; } = BoardKind.Define<WaffleIronBlocker>(OnActivate, OnComplete);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, WaffleIronBlocker iron)
    {
        if (!hit.IsOnBoard)
            return;

        if (hit.Cmd == SwitcherCmd.BlastInteraction)
            TakeDamage(scheduler, hit, iron, amount: 1);
        else if (hit.Cmd == SwitcherCmd.DestroyBlastInteraction)
            TakeDamage(scheduler, hit, iron, amount: Heat(scheduler, hit.ActorId, iron) + 1);
        else if (hit.Cmd == SwitcherCmd.EndPhase && !IsKeptCool(scheduler, hit))
            TryThrowWaffle(scheduler, hit, iron);
    }

    private static void OnComplete(EventScheduler scheduler, ActorId actor, ref WaffleIronBlocker iron) =>
        iron.Counter = State(scheduler, actor, iron);

    /// <summary>The state before this run's hits. A <see cref="SwitcherCmd.Cascade"/> on the iron is one step round the cycle.</summary>
    private static int Heat(EventScheduler scheduler, ActorId actor, WaffleIronBlocker iron) =>
        (iron.Counter + scheduler.QueryActorTransactionCount(actor, SwitcherCmd.Cascade)) % MAX_STATES;

    private static int State(EventScheduler scheduler, ActorId actor, WaffleIronBlocker iron) =>
        Blocker.HealthLeft(scheduler, actor, Heat(scheduler, actor, iron));

    private static bool IsKeptCool(EventScheduler scheduler, in ActivationInfo end) =>
        scheduler.HasTransaction(end.ActorId, SwitcherCmd.BlastInteraction)
        || scheduler.Occupant(end.Position + byte4.forward, end.Tick, SwitcherTags.IceBlocker).IsValid;

    private static void TryThrowWaffle(EventScheduler scheduler, in ActivationInfo end, WaffleIronBlocker iron)
    {
        bool isHot = State(scheduler, end.ActorId, iron) >= WAFFLE_IRON_STATES;
        if (isHot)
        {
            var target = DrawTarget(scheduler, end.Tick);
            if (target == byte4.invalid)
            {
                TakeDamage(scheduler, end, iron, amount: 1);
                return;
            }
            WaffleSystem.CreateRuntimeActor(scheduler, end.Tick, target, iron.IronId, end.Position);
        }

        ShowChange(scheduler, end, isHot ? -WAFFLE_IRON_STATES : 1);
        scheduler.Schedule(end.ActorId, SwitcherCmd.Cascade, BoardKind.SetupTick);
    }

    /// <summary>An uncovered piece or power-up, but never one in a spawn cell: that would choke its column.</summary>
    private static byte4 DrawTarget(EventScheduler scheduler, int tick)
    {
        using var cells = TempList<byte4>.Rent();
        SwitcherQuery.FetchPositiveSwitcherItems(scheduler, cells, tick, ignoreTopLayer: false);
        for (int column = 0; column < BOARD_SIZE_X; column++)
            cells.Remove(SwitcherQuery.FetchSpawnPosition(scheduler, column, tick));
        return SwitcherSharedData.Current.DrawCell(cells);
    }

    private static void TakeDamage(EventScheduler scheduler, in ActivationInfo hit, WaffleIronBlocker iron, int amount)
    {
        for (int i = 0; i < amount; i++)
            scheduler.Schedule(hit.ActorId, SwitcherCmd.Damage, hit.Tick);
        ShowChange(scheduler, hit, -1);
        if (State(scheduler, hit.ActorId, iron) >= 0)
            return;

        Blocker.Kill(scheduler, hit.ActorId, hit.Tick, hit.Position);
        RemoveChildWaffles(scheduler, hit.Tick, iron.IronId);
    }

    private static void RemoveChildWaffles(EventScheduler scheduler, int tick, int ironId)
    {
        using var waffles = TempList<QueryStruct>.Rent();
        SwitcherQuery.GetActorsOfTag(scheduler, SwitcherTags.Waffle, tick, waffles);
        foreach (var (waffle, _) in waffles)
        {
            if (scheduler.View<Waffle>(waffle).WaffleIronId == ironId)
                scheduler.Invoke(waffle, SwitcherCmd.BlastInteraction, tick);
        }
    }

    /// <summary>The view follows the state by adding these changes up.</summary>
    private static void ShowChange(EventScheduler scheduler, in ActivationInfo cause, int change) =>
        scheduler.Visualize(cause.ActorId, Visuals.Blocker.Absorb, cause.Tick, endTick: 0, payload: change);
}
