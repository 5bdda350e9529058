using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>Between cells and the places of views.</summary>
public static class GameSharedExtensions
{
    public static Vector3 ToVector3(this byte4 cell) => new(cell.x, cell.y, cell.z);

    /// <summary>Where the view of something in a cell stands under the board: covers nearer, floors further away.</summary>
    public static Vector3 ToViewPosition(this byte4 cell) => new(cell.x, cell.y, -(sbyte)cell.z);

    /// <summary>The cell nearest to a place under the board, on the layer of pieces.</summary>
    public static byte4 ToCell(this Vector3 place) => SwitcherUtil.SwitcherByte4(place with { Z = 0 });
}
