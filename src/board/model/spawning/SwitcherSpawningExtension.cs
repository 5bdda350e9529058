namespace Pellum.Board;

/// <summary>Brings new objects onto the board: refills from the spawners, and the power-ups that matches earn.</summary>
public static class SwitcherSpawningExtension
{
    /// <summary>Gives each column whose spawn cell is going to be free one new object, from left to right.</summary>
    public static void StartSpawner(EventScheduler scheduler, ActorId switcherActorId, int tick)
    {
        int speed = SwitcherGravitySystem.QueryCurrentGravity(scheduler, switcherActorId);
        int arrival = tick + speed;
        for (int column = 0; column < BOARD_SIZE_X; column++)
        {
            if (!SwitcherSharedSpawnersData.Current.Feeds(column))
                continue;

            var cell = SwitcherQuery.FetchSpawnPosition(scheduler, column, tick);
            if (!StaysFree(scheduler, cell, tick, arrival))
                continue;

            var spawned = SwitcherQuery.FetchControlledSpawnPiece(scheduler, column, tick, out var scripted)
                ? SwitcherControllerExtension.SpawnControlledPiece(scheduler, arrival, cell, speed, scripted)
                : SwitcherControllerExtension.SpawnPiece(scheduler, arrival, cell, speed);
            ReportPlaced(scheduler, switcherActorId, spawned, arrival, cell);
        }
    }

    /// <summary>
    /// For this long after the last blast begins, the power-ups that its cascades make are cashed in as well. On a few
    /// colours every blast refills into matches that make more power-ups than it spends, so the chain must end somewhere:
    /// later ones stay on the board, and the cascade then comes to rest as any other.
    /// </summary>
    private const int LastBlastChainTicks = 600;

    /// <summary>
    /// Places the power-up of every match that is not waiting. Its cell is filled again, so its column in
    /// <paramref name="columnSpawns"/> needs one fewer.
    /// </summary>
    public static void SpawnAllPowerUps(
        EventScheduler scheduler,
        int tick,
        MatchSet matches,
        Span<int> columnSpawns,
        ActorId controllerId
    )
    {
        var heroes = matches.BoosterList;
        bool lastBlast =
            heroes.Count > 0
            && scheduler.TryGetFirst(controllerId, SwitcherCmd.LastBlackActivated, out var blast)
            && tick < blast.Tick + LastBlastChainTicks;
        for (int i = 0; i < heroes.Count; i++)
        {
            if (matches.IsWaiting(heroes[i].w))
                continue;

            var cell = heroes[i] with { w = 0 };
            var powerUp = SwitcherExtensions.SpawnPowerUp(scheduler, tick, cell, matches.BoosterDataList[i], lastBlast);
            ReportPlaced(scheduler, controllerId, powerUp, tick, cell);
            columnSpawns[cell.x]--;
        }
        scheduler.Track(TrackingCmd.BoosterCreated, tick, heroes.Count);
    }

    /// <summary>Notes in the controller's history that an actor was placed in a cell, or woken there.</summary>
    public static void ReportPlaced(
        EventScheduler scheduler,
        ActorId controller,
        ActorId actor,
        int tick,
        byte4 cell
    ) => scheduler.Schedule(controller, SwitcherCmd.SpawnPiece, tick, cell, actor, target: controller, payload: 1);

    /// <summary>The cell must be free on arrival and a while after, or the newcomer would land on a slower one.</summary>
    private static bool StaysFree(EventScheduler scheduler, byte4 cell, int tick, int arrival)
    {
        const int margin = SwitcherTimings.WAIT_TO_START_PIECE_DELAY;
        int slowestArrival = tick + SwitcherSharedData.Current.GravitySteps[0];
        return IsFree(arrival)
            && IsFree(arrival + margin)
            && IsFree(slowestArrival + margin)
            && !scheduler.IsPromised(cell);

        bool IsFree(int at) => !scheduler.IfAlive(scheduler.BoardObjectAt(cell, at));
    }
}
