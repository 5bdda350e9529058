using Vasklo;

namespace Pellum.Level;

/// <summary>The show of one swap: its items, and their covers, slide into each other's cells.</summary>
public sealed class SwapSlide
{
    private const float SwapAnimationTime = 0.10625f;

    /// <summary>The rest of the way is too short to see, and the move is the sooner made.</summary>
    private const float ArrivedAt = 0.8f;

    private readonly List<(SwitcherItem Item, byte4 From, byte4 To)> travellers;
    private readonly float swapAnimationStartTime = Time.Now;
    private readonly LevelCore core;

    public SwapSlide(LevelCore core, BoardMove move)
    {
        (this.core, Move) = (core, move);
        var (moved, other) = (core.ItemAt(move.From), core.ItemAt(move.To));
        travellers = [.. core.Travellers(move)];
        if (other is not null)
        {
            moved?.PlaySwapAnimation(over: true);
            other.PlaySwapAnimation(over: false);
        }
        SwapFX();
    }

    public BoardMove Move { get; }

    /// <summary>False once the playback behind it has moved or removed one of its items.</summary>
    public bool IsIntact => travellers.TrueForAll(traveller => core.CellOf(traveller.Item) == traveller.From);

    /// <summary>Puts the items where they are by now, and says whether they have arrived.</summary>
    public bool MovingPieces()
    {
        var time = (Time.Now - swapAnimationStartTime) / SwapAnimationTime;
        var way = time < ArrivedAt ? Ease.InOutSine.At(time) : 1;
        foreach (var (item, from, to) in travellers)
            item.PlaceAt(Vector3.Lerp(from.ToVector3(), to.ToVector3(), way));
        return time >= ArrivedAt;
    }

    /// <summary>Returns each item to the cell that the simulation has it in.</summary>
    public void PutBack()
    {
        foreach (var (item, _, _) in travellers)
        {
            if (core.CellOf(item) is { } cell)
                item.PlaceAt(cell.ToVector3());
        }
    }

    private void SwapFX()
    {
        var back = Move.From.ToVector3() - Move.To.ToVector3();
        var turn = Rotations.Euler(new(0, 0, float.RadiansToDegrees(MathF.Atan2(back.Y, back.X))));
        VFXFactory.CreateAndForgetVFX(
            BoardEffects.Swap,
            Move.To.ToVector3(),
            turn,
            Effect.Lifetime,
            core.Board.Transform
        );
    }
}
