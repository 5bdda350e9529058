namespace Pellum.Board;

public static partial class SwitcherQuery
{
    /// <summary>Where the spawner of a column stands: beside the board, on a grid of its own.</summary>
    public static byte4 SpawnerCell(int column) => new(column, 0, 0, (int)GridType.Offgrid);

    public static ActorId FindSpawner(EventScheduler scheduler, int column, int tick) =>
        scheduler.Occupant(SpawnerCell(column), tick);

    /// <summary>The cell that a column's spawner feeds; the invalid position when it was never given one.</summary>
    public static byte4 FetchSpawnPosition(EventScheduler scheduler, int index, int tick) =>
        scheduler.TryGetLast(FindSpawner(scheduler, index, tick), SwitcherCmd.SpawnPosition, out var last)
            ? last.Position
            : byte4.invalid;

    /// <summary>Finds the <see cref="SwitcherCmd.SpawnControlledPiece"/> that a column is to spawn next, if one is left.</summary>
    public static bool FetchControlledSpawnPiece(
        EventScheduler scheduler,
        int index,
        int tick,
        out Transaction scripted
    )
    {
        var spawner = FindSpawner(scheduler, index, tick);
        int used = scheduler.QueryActorTransactionCount(spawner, SwitcherCmd.ControlledPieceSpawned);
        foreach (var entry in scheduler.History(spawner, SwitcherCmd.SpawnControlledPiece))
        {
            if (used-- == 0)
            {
                scripted = entry;
                return true;
            }
        }
        scripted = default;
        return false;
    }

    /// <summary>The cookies that are on the board or already due on it.</summary>
    public static int AmountOfCookiesInField(EventScheduler scheduler)
    {
        int count = 0;
        foreach (var cookie in scheduler.ActorsOf(SwitcherTags.CookieBlocker))
        {
            if (scheduler.IsOnBoard(cookie))
                count++;
        }
        return count;
    }

    /// <summary>The cookies that stand on the board at a tick.</summary>
    public static void FetchAllCookieBlockers(EventScheduler scheduler, int tick, List<QueryStruct> cookies)
    {
        foreach (var cookie in scheduler.ActorsOf(SwitcherTags.CookieBlocker))
        {
            if (scheduler.QueryActorPosition(cookie, tick, out var position))
                cookies.Add(new QueryStruct(cookie, position));
        }
    }
}
