namespace Pellum.Board;

/// <summary>The shapes that make a match, most valuable first.</summary>
public enum PatternIndex
{
    FiveMatch,
    LMatchRight,
    LMatchLeft,
    TMatch,
    SquareMatch,
    FourMatch,
    ThreeMatch,
}
