using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>A swap that makes a match.</summary>
/// <param name="First">The cell that the moving piece leaves.</param>
/// <param name="Second">The cell in which it completes the match.</param>
/// <param name="Size">The cells of the largest match that it makes.</param>
/// <param name="HeroSize">The best power-up that it earns.</param>
/// <param name="Cells">Every cell that it matches.</param>
public readonly record struct MatchFound(byte4 First, byte4 Second, int Size, BoostIndex HeroSize, CellSet Cells)
{
    public BoardMove Move => new(First, Second);
}

/// <summary>A tap or a swap that fires the power-up in the move's first cell.</summary>
public readonly record struct BoosterMove(BoardMove Move, SwitcherTags Type, int Orientation);
