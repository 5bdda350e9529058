using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>The level's cameras, and the way between the picture and the board's cells.</summary>
/// <param name="SwitcherCamera">Draws the board, over the other.</param>
/// <param name="BattlefieldCamera">Draws the truck's kitchen.</param>
public sealed record GameMonoData(Transform SwitcherTransform, Camera SwitcherCamera, Camera BattlefieldCamera)
{
    /// <summary>A press this far outside the board's outermost cell centres still counts as in them.</summary>
    private const float Reach = 0.99f;

    private static readonly Vector3 LastCell = new(BOARD_SIZE_X - 1, BOARD_SIZE_Y - 1, 0);

    public byte4? CellAt(Vector2 screen)
    {
        var place = SwitcherTransform.InverseTransformPoint(SwitcherCamera.ScreenToWorldPoint(new(screen, 0))) with
        {
            Z = 0,
        };
        var nearest = Vector3.Clamp(place, Vector3.Zero, LastCell);
        return MathF.Abs(place.X - nearest.X) <= Reach && MathF.Abs(place.Y - nearest.Y) <= Reach
            ? nearest.ToCell()
            : null;
    }

    public Vector2 BoardToScreen(byte4 cell) =>
        SwitcherCamera.WorldToScreenPoint(SwitcherTransform.TransformPoint(cell.ToVector3())).AsVector2();
}
