namespace Pellum.Level;

/// <summary>What a cheat can put on the board. Replays store these numbers.</summary>
public enum CheatTags
{
    Invalid,
    CookieBlocker,
    LockBlocker,
    IceBlocker,
    ChainBlocker,
    MoveableBlocker,
    FortuneCookie,
    FortuneCookieNeutral,
    ColorBlocker,
    ColorBlockerNeutral,
    BarrierBlocker,
    OctopusBlocker,
    RedPiece,
    BluePiece,
    GreenPiece,
    PurplePiece,
    YellowPiece,
    StripedBooster,
    FishBooster,
    BombBooster,
    ColorBooster,
}
