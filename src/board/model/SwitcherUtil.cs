using System.Numerics;

namespace Pellum.Board;

/// <summary>Arithmetic on cells. They are numbered row by row; a coordinate of -1 wraps to 255 and so lies off the board.</summary>
public static class SwitcherUtil
{
    public static byte4 Cell(int x, int y, GridLayers layer = GridLayers.Normal) => new(x, y, (int)layer, 0);

    /// <summary>The same cell on another layer.</summary>
    public static byte4 OnLayer(this byte4 pos, GridLayers layer) => pos with { z = (byte)layer };

    public static int GetIndex(int x, int y) => x + y * BOARD_SIZE_X;

    public static int GetIndex(byte4 pos) => GetIndex(pos.x, pos.y);

    public static byte4 GetByte4FromIndex(int index) => Cell(index % BOARD_SIZE_X, index / BOARD_SIZE_X);

    public static Vector3 GetVector3FromIndex(int index)
    {
        var cell = GetByte4FromIndex(index);
        return new Vector3(cell.x, cell.y, 0);
    }

    /// <summary>The position nearest to a point whose coordinates are column, row and layer.</summary>
    public static byte4 SwitcherByte4(Vector3 point, GridType type = GridType.Switcher) =>
        new((int)MathF.Round(point.X), (int)MathF.Round(point.Y), (int)MathF.Round(point.Z), (int)type);

    public static bool InsideBounds(int x, int y) => (uint)x < BOARD_SIZE_X && (uint)y < BOARD_SIZE_Y;

    public static bool InsideBounds(byte4 pos) => InsideBounds(pos.x, pos.y);

    /// <summary>Whether two cells share an edge.</summary>
    public static bool IsPositionsAdjacent(byte4 pos, byte4 other) =>
        Math.Abs(pos.x - other.x) + Math.Abs(pos.y - other.y) == 1;

    /// <summary>The number of steps between two cells, a diagonal step counting as one.</summary>
    public static int GetDistance(byte4 from, byte4 to) => Math.Max(Math.Abs(from.x - to.x), Math.Abs(from.y - to.y));
}
