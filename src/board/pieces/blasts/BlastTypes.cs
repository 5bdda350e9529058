namespace Pellum.Board;

/// <summary>What goes off: one bit per kind of power-up, so a combination is the union of its two.</summary>
[Flags]
public enum BlastTypes
{
    None = 0,
    LineBlast = 2,
    Fish = 4,
    SquareBlast = 8,
    ColorBomb = 16,

    /// <summary>Both power-ups are of the same kind.</summary>
    Duplicate = 32,

    FishLine = Fish | LineBlast,
    LineBlastSquareBlast = LineBlast | SquareBlast,
    FishBlast = Fish | SquareBlast,
    LineBlastColorBomb = LineBlast | ColorBomb,
    FishColorBomb = Fish | ColorBomb,
    SquareBlastColorBomb = SquareBlast | ColorBomb,
    CrossBlast = LineBlast | Duplicate,
    FishSwarm = Fish | Duplicate,
    BigSquareBlast = SquareBlast | Duplicate,
    ClearScreen = ColorBomb | Duplicate,
}
