using System.Numerics;
using Pellum.Engine.Tweening;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>Lets the pieces of a reshuffled board spring up in a wave from its middle.</summary>
public static class ShuffleShow
{
    private const float Pause = 0.15f;
    private const float SecondsPerCell = 0.07f;
    private const float GrowTime = 0.3f;

    private static readonly Vector3 Middle = new(BOARD_SIZE_X / 2, BOARD_SIZE_Y / 2, 0);

    public static void DealIn(IEnumerable<SwitcherItem> pieces)
    {
        foreach (var piece in pieces)
        {
            var delay = Pause + SecondsPerCell * Vector3.Distance(piece.Cell.ToVector3(), Middle);
            piece.Transform.LocalScale = Vector3.Zero;
            piece.Transform.ScaleTo(1f, GrowTime).SetEase(Ease.OutBack).SetDelay(delay);
        }
    }
}
