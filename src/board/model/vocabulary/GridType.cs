namespace Pellum.Board;

/// <summary>The fourth byte of a position: the board itself, or one of the grids that stand beside it.</summary>
public enum GridType : byte
{
    Switcher = 0,
    Battlefield = 1,
    Offgrid = 2,
    Gravity = 5,
    Nowhere = 255,
}
