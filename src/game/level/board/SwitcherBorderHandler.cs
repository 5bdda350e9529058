using Pellum.Board;
using Pellum.Engine;
using Pellum.Engine.UI;
using Vasklo;
using static Pellum.Board.BoardSize;

namespace Pellum.Level;

/// <summary>A frame made of separate objects, one per edge of a cell. Two neighbours share the edge between them.</summary>
public sealed class SwitcherBorderHandler
{
    /// <summary>Left, down, right and up: each a quarter turn on from the last.</summary>
    private static readonly (int X, int Y)[] Sides = [(-1, 0), (0, -1), (1, 0), (0, 1)];

    /// <summary>By the sum of the two cells that an edge parts, which no other edge has.</summary>
    private readonly Dictionary<(int, int), SceneObject> edges = [];

    /// <summary>Puts a piece on every side of a void or outside cell that faces a playable one.</summary>
    public void SetupBorder(IReadOnlyCollection<byte4> voids, Transform parent, Template piece)
    {
        for (var x = -1; x <= BOARD_SIZE_X; x++)
        {
            for (var y = -1; y <= BOARD_SIZE_Y; y++)
            {
                for (var side = 0; side < Sides.Length; side++)
                {
                    if (!IsPlayable(x, y) && IsPlayable(x + Sides[side].X, y + Sides[side].Y))
                        Toggle(piece, parent, x, y, side);
                }
            }
        }

        bool IsPlayable(int x, int y) => SwitcherUtil.InsideBounds(x, y) && !voids.Contains(SwitcherUtil.Cell(x, y));
    }

    /// <summary>Takes the pieces off a cell's edges, and puts one on each edge that had none.</summary>
    public void RebuildTile(Template piece, Transform parent, int x, int y)
    {
        for (var side = 0; side < Sides.Length; side++)
            Toggle(piece, parent, x, y, side);
    }

    public void ClearBorders()
    {
        foreach (var piece in edges.Values)
            piece.Destroy();
        edges.Clear();
    }

    private void Toggle(Template piece, Transform parent, int x, int y, int side)
    {
        var edge = (2 * x + Sides[side].X, 2 * y + Sides[side].Y);
        if (edges.Remove(edge, out var placed))
        {
            placed.Destroy();
            return;
        }

        edges[edge] = placed = piece.Instantiate(parent);
        placed.Transform.LocalPosition = new(x, y, 0);
        placed.Transform.LocalEulerAngles = new(0, 0, 90 * side);
    }
}
