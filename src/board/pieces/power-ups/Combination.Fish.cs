using static Pellum.Board.GameSharedVisualActionTypes.BoosterSwitcherPiece;
using static Pellum.Board.SwitcherPieceExtension;
using static Pellum.Board.SwitcherTimings;

namespace Pellum.Board;

// A plain fish is launched, and the controller finds it a target later. One that carries a stripe or a bomb picks its
// target at once.
internal readonly partial struct Combination
{
    private int Landing => tick + FISH_FLY_SPEED;

    private int Fish()
    {
        scheduler.Cue(a.ActorId, FishBlastOff, tick);
        scheduler.Cue(a.ActorId, NormalFish, tick);
        int end = TakeOff(a);
        CreateFishes(scheduler, controller, tick, a.Pos, fishAmount: 1);
        return end;
    }

    private int FishSwarm()
    {
        scheduler.Cue(a.ActorId, FishBlastOff, tick);
        TakeOff(a);
        Remove(b, tick);
        CreateFishes(scheduler, controller, tick, a.Pos, fishAmount: 2);
        return tick;
    }

    private int FishLine()
    {
        var stripe = a.BlastType == BlastTypes.LineBlast ? a : b;
        TakeOffWithCargo();
        var target = FindFishLineBlastPosition(
            scheduler,
            controller,
            tick,
            IsVertical(stripe),
            fallback: a.Pos,
            out bool magnet
        );
        var carrier = Carry(LineBlastFish, target, stripe.Orientation);
        return magnet
            ? Swallow(target)
            : Show(
                carrier,
                Landing,
                target,
                RunLine(Landing, target, b.ActorId, IsVertical(stripe), includeOrigin: true)
            );
    }

    private int FishBlast()
    {
        TakeOffWithCargo();
        var target = FindFishBombBlastPosition(scheduler, controller, tick, out bool magnet);
        var carrier = Carry(SquareBlastFish, target);
        if (magnet)
            return Swallow(target);

        scheduler.Cue(carrier, SquareBlast, Landing);
        return CreateSquareBlast(scheduler, Landing, target, BlastSize.Small, a.ActorId, blastSelfPos: true, cells);
    }

    /// <summary>Removes a power-up. A fish splashes the four cells around A's as it leaves.</summary>
    private int TakeOff(in PieceInfo piece)
    {
        Remove(piece, tick);
        return piece.BlastType == BlastTypes.Fish
            ? CreateFishTriggerBlast(scheduler, a.Pos, tick + FISH_BLAST_TRIGGER_DELAY, piece.ActorId, cells)
            : tick;
    }

    private void TakeOffWithCargo()
    {
        scheduler.Cue(a.ActorId, FishBlastOff, tick);

        // The splash must not set the cargo off where it lies.
        cells.MatchedPos?.AddRange(a.Pos, b.Pos);
        TakeOff(a);
        TakeOff(b);
    }

    private ActorId Carry(int cargoVisual, byte4 target, int orientation = 0)
    {
        var carrier = SwitcherFishHolderSystem.CreateRuntimeActor(scheduler);
        scheduler.Cue(carrier, cargoVisual, tick, payload: orientation);
        SwitcherFishHolderSystem.ShowFlight(scheduler, carrier, tick, Landing, a.Pos, target);
        return carrier;
    }

    /// <summary>A magnet or an absorber takes fish and cargo as a single hit.</summary>
    private int Swallow(byte4 target)
    {
        var blocker = scheduler.BoardObjectAt(target, Landing);
        if (blocker)
            scheduler.Invoke(blocker, SwitcherCmd.BlastInteraction, Landing, target);
        return Landing;
    }
}
