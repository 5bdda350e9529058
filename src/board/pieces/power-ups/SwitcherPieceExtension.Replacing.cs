using static Pellum.Board.SwitcherTimings;

namespace Pellum.Board;

// Turning pieces into something else where they stand.
public static partial class SwitcherPieceExtension
{
    private const int FillingBlockerWindUp = 24;
    private const int FillingBlockerWindDown = 6;

    /// <summary>Removes a piece as if it had been matched in place. Ice protects it; a lock does not, but takes a hit.</summary>
    public static void RemovePiece(
        EventScheduler scheduler,
        int tick,
        ActorId controllerId,
        ReadOnlySpan<ActorId> switcherTop,
        ReadOnlySpan<ActorId> switcherBelow,
        QueryStruct piece
    )
    {
        var (id, position) = piece;
        var cover = switcherTop[SwitcherUtil.GetIndex(position)];
        if (scheduler.TagOf(cover) == SwitcherTags.IceBlocker)
            return;

        scheduler.Invoke(
            id,
            SwitcherCmd.PieceRemoval,
            tick,
            position,
            controllerId,
            payload: MathUtility.Pack(position)
        );
        if (scheduler.TagOf(cover) == SwitcherTags.LockBlocker)
            scheduler.Invoke(
                cover,
                SwitcherCmd.SwitcherLockRemoval,
                tick,
                position.OnLayer(GridLayers.Top),
                controllerId
            );

        SwitcherControllerExtension.DamageBelow(scheduler, tick, position, switcherBelow);
        SwitcherControllerExtension.DamageIceBlocks(scheduler, tick, position, switcherTop);
    }

    /// <summary>Puts a power-up in a piece's place, reserved so that only its colour bomb can fire it.</summary>
    public static ActorId ReplacePieceWithPowerUp(
        EventScheduler scheduler,
        int tick,
        ActorId controllerId,
        ReadOnlySpan<ActorId> switcherTop,
        ReadOnlySpan<ActorId> switcherBelow,
        QueryStruct piece,
        TileColors tileColors,
        BoostIndex boostIndex,
        int orientation
    )
    {
        RemovePiece(scheduler, tick, controllerId, switcherTop, switcherBelow, piece);
        var data = new byte4((int)tileColors, (int)boostIndex, orientation);
        var powerUp = SwitcherExtensions.SpawnPowerUp(scheduler, tick, piece.Pos, data, autoActivatePowerup: false);
        scheduler.Schedule(controllerId, SwitcherCmd.SpawnPiece, tick, piece.Pos, powerUp, controllerId, payload: 1);
        scheduler.Schedule(powerUp, SwitcherCmd.ColorBomb, tick);
        return powerUp;
    }

    /// <summary>Empties a full container: as many pieces as it held take its colour, one by one, and then it breaks.</summary>
    /// <returns>The tick at which it breaks.</returns>
    public static int FillingBlockerLogic(EventScheduler scheduler, int tick, ActorId leader)
    {
        var container = scheduler.View<FillingBlocker>(leader);
        using var victims = TempList<QueryStruct>.Rent();
        FetchActivatePieces(scheduler, container.Color, victims);

        int next = tick + FillingBlockerWindUp;
        for (int i = 0; i < Math.Min(victims.Count, container.TargetCollect); i++, next += FILLING_BLOCKER_PIECE_DEALY)
            SwitcherControllerExtension.ReplaceSwitcherPiece(
                scheduler,
                victims[i].Pos,
                next,
                victims[i].Id,
                container.Color
            );

        using var parts = TempList<ActorId>.Rent();
        BlockerGroup.FindLeaderBlockerIndex<FillingBlocker>(
            scheduler,
            SwitcherTags.FillingBlocker,
            container.BlockerIndex,
            parts
        );
        parts.Add(leader);
        int end = next + FillingBlockerWindDown;
        FillingBlockerSystem.DestroyFullFillingBlocker(scheduler, end, parts);
        return end;
    }

    /// <summary>Appends the live pieces of every other colour, covered or not, colour by colour.</summary>
    public static void FetchActivatePieces(EventScheduler scheduler, TileColors excludeColor, List<QueryStruct> result)
    {
        foreach (var piece in scheduler.ActorsOf(SwitcherGroups.PIECE))
        {
            if (scheduler.View<SwitcherPiece>(piece).TileColor == excludeColor || scheduler.IsDestroyed(piece))
                continue;
            if (scheduler.QueryActorPosition(piece, out var cell))
                result.Add(new QueryStruct(piece, cell));
        }
    }
}
