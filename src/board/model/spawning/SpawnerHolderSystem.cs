namespace Pellum.Board;

/// <summary>The spawners: one per column, telling where new pieces enter it and which scripted ones are still to come.</summary>
public static class SpawnerHolderSystem
{
    public static SystemDefinition System { get; } = new(BoardKind.Ignore) { OnComplete = OnComplete };

    /// <summary>A spawn cell that moved up to a destroyed void stays there for the rest of the level.</summary>
    private static void OnComplete(EventScheduler scheduler, ref Actor record, ActorId spawner)
    {
        if (!scheduler.TryGetLast(spawner, SwitcherCmd.SpawnPosition, out var last))
            return;

        ref var stored = ref SwitcherSharedData.Current.SpawnPositions[last.Position.x];
        if (last.Position.y < stored.y)
            stored = last.Position;
    }
}
