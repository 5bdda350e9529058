using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>A frame made of separate pieces, one per edge of a cell.</summary>
public sealed class SwitcherBorderHandler
{
    /// <summary>One edge of a cell, which may hold one frame piece. Neighbouring cells hold the same edge between them.</summary>
    public sealed class Edge
    {
        public SceneObject? Border { get; set; }
    }

    /// <summary>The four edges of a cell: right, left, up and down.</summary>
    public sealed class Tile
    {
        public Edge[] Borders { get; } = [new(), new(), new(), new()];
    }

    /// <summary>Left, down, right and up: each a quarter turn on from the last.</summary>
    private static readonly SwitcherBorderUtil.BorderOptions[] Turns =
    [
        SwitcherBorderUtil.BorderOptions.Left,
        SwitcherBorderUtil.BorderOptions.Down,
        SwitcherBorderUtil.BorderOptions.Right,
        SwitcherBorderUtil.BorderOptions.Up,
    ];

    public SwitcherBorderHandler()
    {
        for (var x = 0; x < BOARD_SIZE_X; x++)
        {
            for (var y = 0; y < BOARD_SIZE_Y; y++)
                Tiles[x, y] = new Tile();
        }
        for (var x = 0; x < BOARD_SIZE_X; x++)
        {
            for (var y = 0; y < BOARD_SIZE_Y; y++)
            {
                if (IsInside(x + 1, y))
                    ConnectEdge(x, y, x + 1, y);
                if (IsInside(x, y + 1))
                    ConnectEdge(x, y, x, y + 1);
            }
        }
    }

    public Tile[,] Tiles { get; } = new Tile[BOARD_SIZE_X, BOARD_SIZE_Y];

    public static bool IsInside(int x, int y) => x is >= 0 and < BOARD_SIZE_X && y is >= 0 and < BOARD_SIZE_Y;

    public static int FetchIndex(SwitcherBorderUtil.BorderOptions option) =>
        option switch
        {
            SwitcherBorderUtil.BorderOptions.Right => 0,
            SwitcherBorderUtil.BorderOptions.Left => 1,
            SwitcherBorderUtil.BorderOptions.Up => 2,
            SwitcherBorderUtil.BorderOptions.Down => 3,
            _ => -1,
        };

    public static int DirXToIndex(int dir) => dir == 1 ? 0 : 1;

    public static int DirYToIndex(int dir) => dir == 1 ? 2 : 3;

    /// <summary>Moves a place outside the board onto the cell at its edge.</summary>
    public static void InputTransformCorrection(ref SwitcherBorderUtil.BorderOptions option, ref int x, ref int y)
    {
        if (x < 0)
            (x, option) = (0, SwitcherBorderUtil.BorderOptions.Right);
        if (x >= BOARD_SIZE_X)
            (x, option) = (BOARD_SIZE_X - 1, SwitcherBorderUtil.BorderOptions.Left);
        if (y < 0)
            (y, option) = (0, SwitcherBorderUtil.BorderOptions.Up);
        if (y >= BOARD_SIZE_Y)
            (y, option) = (BOARD_SIZE_Y - 1, SwitcherBorderUtil.BorderOptions.Down);
    }

    /// <summary>Makes the two cells hold one edge between them.</summary>
    public void ConnectEdge(int x1, int y1, int x2, int y2)
    {
        var (a, b) = (Tiles[x1, y1], Tiles[x2, y2]);
        var (dx, dy) = (x2 - x1, y2 - y1);
        if (dx != 0)
            a.Borders[dx == 1 ? 0 : 1] = b.Borders[dx == -1 ? 0 : 1];
        if (dy != 0)
            a.Borders[dy == 1 ? 2 : 3] = b.Borders[dy == -1 ? 2 : 3];
    }

    public void AddBorderTile(SwitcherBorderUtil.BorderOptions option, int x, int y, SceneObject piece)
    {
        InputTransformCorrection(ref option, ref x, ref y);
        Tiles[x, y].Borders[FetchIndex(option)].Border = piece;
    }

    /// <summary>Takes the pieces off a cell's edges, and puts one on each edge that had none.</summary>
    public void RebuildTile(Template piece, Transform parent, int x, int y)
    {
        for (var k = 0; k < Turns.Length; k++)
        {
            var edge = Tiles[x, y].Borders[FetchIndex(Turns[k])];
            if (edge.Border is { } placed)
            {
                placed.Destroy();
                edge.Border = null;
                continue;
            }

            edge.Border = piece.Instantiate(parent);
            edge.Border.Transform.LocalPosition = new(x, y, 0);
            edge.Border.Transform.LocalEulerAngles = new(0, 0, 90 * k);
        }
    }

    public void ClearBorders()
    {
        foreach (var tile in Tiles)
        {
            foreach (var edge in tile.Borders)
            {
                edge.Border?.Destroy();
                edge.Border = null;
            }
        }
    }
}

public static class SwitcherBorderUtil
{
    [Flags]
    public enum BorderOptions : long
    {
        None = 0,
        Left = 2,
        Up = 4,
        Right = 8,
        Down = 16,
    }

    private static readonly (BorderOptions Side, int X, int Y, float Degrees)[] Sides =
    [
        (BorderOptions.Left, -1, 0, 0),
        (BorderOptions.Up, 0, 1, 270),
        (BorderOptions.Right, 1, 0, 180),
        (BorderOptions.Down, 0, -1, 90),
    ];

    /// <summary>
    /// Puts a piece on every side of an unplayable cell, or of a cell of the ring just outside the board, that faces a
    /// playable one. The corner templates are not used.
    /// </summary>
    public static void SetupBorder(
        IReadOnlyList<byte4> voids,
        Transform parent,
        Template border,
        Template? corner,
        Template? outerCorner,
        List<SceneObject> placed,
        SwitcherBorderHandler handler
    )
    {
        List<(int X, int Y, int Layer)> blocked = [];
        for (var y = -1; y <= BOARD_SIZE_Y; y++)
            blocked.AddRange([(-1, y, 0), (BOARD_SIZE_X, y, 0)]);
        for (var x = -1; x <= BOARD_SIZE_X; x++)
            blocked.AddRange([(x, -1, 0), (x, BOARD_SIZE_Y, 0)]);
        foreach (var cell in voids)
            blocked.Add((cell.x, (sbyte)cell.y, (sbyte)cell.z));

        var isBlocked = blocked.ToHashSet();
        foreach (var at in blocked)
        {
            foreach (var (side, dx, dy, degrees) in Sides)
            {
                var (x, y) = (at.X + dx, at.Y + dy);
                var onBoard = dx != 0 ? x is >= 0 and < BOARD_SIZE_X : y is >= 0 and < BOARD_SIZE_Y;
                if (!onBoard || isBlocked.Contains((x, y, at.Layer)))
                    continue;

                var piece = border.Instantiate(parent);
                handler.AddBorderTile(side, at.X, at.Y, piece);
                piece.Transform.LocalPosition = new(at.X, at.Y, at.Layer);
                piece.Transform.LocalEulerAngles = new(0, 0, degrees);
                placed.Add(piece);
            }
        }
    }
}
