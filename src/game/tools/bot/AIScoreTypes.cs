namespace Pellum.Tools;

/// <summary>The things that make a move attractive to the bot.</summary>
public enum AIScoreTypes
{
    ThreeMatch,
    FourMatch,
    TinyFiveMatch,
    BigFiveMatch,
    DamageObjective,
    DamageBlocker,
    LockRemoved,
    FishSwarm,
    FishLine,
    FishBlast,
    FishColorBomb,
    CrossBlast,
    LineBlastSquareBlast,
    LineBlastColorBomb,
    BigSquareBlast,
    SquareBlastColorBomb,
    ClearScreen,
}
