namespace Pellum.Board;

// The one way in which a power-up goes off, whether it was tapped, swapped, matched or struck.
public static partial class SwitcherPieceExtension
{
    /// <summary>The ticks between one piece over a blast starting to fall and the next.</summary>
    private const int HoldStep = 5;

    public static BoostIndex BlastTypeToBoostIndex(BlastTypes types) =>
        types switch
        {
            BlastTypes.LineBlast => BoostIndex.Stripe,
            BlastTypes.Fish => BoostIndex.Fish,
            BlastTypes.SquareBlast => BoostIndex.Bomb,
            BlastTypes.ColorBomb => BoostIndex.ColorBomb,
            _ => BoostIndex.None,
        };

    public static BlastTypes GetComboBlastType(BlastTypes pieceA, BlastTypes pieceB) =>
        pieceA | (pieceA == pieceB ? BlastTypes.Duplicate : pieceB);

    public static PieceInfo GetPieceInfo(EventScheduler scheduler, ActorId pieceId, byte4 pos)
    {
        var tag = scheduler.TagOf(pieceId);
        var color = tag.IsPiece ? scheduler.View<SwitcherPiece>(pieceId).TileColor : TileColors.Invalid;
        int orientation = tag.IsBooster ? scheduler.View<BoostedPiece>(pieceId).Orientation : 0;
        return new PieceInfo(pieceId, color, orientation, TagToBlastType(tag), pos);
    }

    /// <summary>Fires the power-up A, together with B if that is one too.</summary>
    /// <param name="matchedPos">The cells of a match that is being resolved; blasts leave its pieces to it.</param>
    /// <returns>The tick at which this trigger's own work ends. The power-ups that it strikes may go on for longer.</returns>
    public static int TriggerPowerUp(
        EventScheduler scheduler,
        ActorId controllerId,
        int tick,
        byte4 posA,
        byte4 posB,
        ActorId pieceAId,
        ActorId pieceBId,
        out BlastTypes blastTypeType,
        List<byte4>? matchedPos = null
    )
    {
        var a = GetPieceInfo(scheduler, pieceAId, posA);
        var b = GetPieceInfo(scheduler, pieceBId, posB);
        blastTypeType = GetComboBlastType(a.BlastType, b.BlastType);

        using var spared = TempList<byte4>.Rent();
        using var struck = TempList<byte4>.Rent();
        if (matchedPos is not null)
            spared.AddRange(matchedPos);

        int closing = new Combination(scheduler, controllerId, tick, a, b, new BlastCells(spared, struck)).Fire(
            blastTypeType
        );
        scheduler.Schedule(controllerId, SwitcherCmd.LastBlastInteraction, closing);
        // The pieces stacked over the blast fall one after another instead of as a block.
        SwitcherMovement.HoldStacksAbove(scheduler, struck, closing, HoldStep, holdsVoids: true);
        return closing;
    }

    /// <summary>The tick at which every trigger so far has ended, if that is later than the given one.</summary>
    public static int GetHighestTickInBoosterCascade(EventScheduler scheduler, ActorId controllerId, int currentTick) =>
        scheduler.TryGetLast(controllerId, SwitcherCmd.LastBlastInteraction, out var last)
            ? Math.Max(last.Tick, currentTick)
            : currentTick;

    /// <summary>Takes a fired power-up off the board. A regular piece or an empty side is left alone.</summary>
    public static void RemovePowerUps(
        EventScheduler scheduler,
        ActorId controllerId,
        int tick,
        in PieceInfo pieceInfo,
        BlastCells cells,
        int visualDelay = 0
    )
    {
        if (pieceInfo.BlastType == BlastTypes.None)
            return;

        SwitcherExtensions.RemoveBoostPiece(
            scheduler,
            tick,
            pieceInfo.ActorId,
            pieceInfo.Pos,
            controllerId,
            visualDelay: visualDelay
        );
        cells.MarkStruck(pieceInfo.Pos);
    }
}
