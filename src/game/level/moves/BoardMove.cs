using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>A move: what stands in one cell is dragged into its neighbour or, when both are the same, tapped.</summary>
public readonly record struct BoardMove(byte4 From, byte4 To)
{
    public BoardMove(int x, int y, int toX, int toY)
        : this(SwitcherUtil.Cell(x, y), SwitcherUtil.Cell(toX, toY)) { }

    public bool IsTap => From == To;

    public static BoardMove Tap(byte4 cell) => new(cell, cell);

    public static BoardMove Tap(int x, int y) => new(x, y, x, y);

    public override string ToString() => IsTap ? $"{From.x},{From.y}" : $"{From.x},{From.y}>{To.x},{To.y}";
}
