namespace Pellum.Board;

/// <summary>A hole in the board, until a direction blast turns it into an ordinary cell.</summary>
public static class SwitcherVoidSystem
{
    public static SystemDefinition System { get; } = BoardKind.Define<SwitcherVoid>(OnActivate);

    private static void OnActivate(EventScheduler scheduler, in ActivationInfo hit, SwitcherVoid view)
    {
        if (hit.Cmd != SwitcherCmd.VoidDamage)
            return;

        scheduler.Visualize(hit.ActorId, Visuals.Blocker.VoidDestroy, hit.Tick, endTick: 0);
        Blocker.Break(scheduler, hit.ActorId, hit.Tick, hit.Position);
        RaiseSpawnCell(scheduler, hit.Position, hit.Tick);
    }

    /// <summary>A new cell ahead of the one that the column spawns in could never be filled, so it takes over.</summary>
    private static void RaiseSpawnCell(EventScheduler scheduler, byte4 cell, int tick)
    {
        var spawner = SwitcherQuery.FindSpawner(scheduler, cell.x, tick);
        if (spawner.IsValid && SwitcherQuery.FetchSpawnPosition(scheduler, cell.x, tick).y > cell.y)
            scheduler.Schedule(spawner, SwitcherCmd.SpawnPosition, tick, cell);
    }
}
