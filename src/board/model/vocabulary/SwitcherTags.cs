namespace Pellum.Board;

/// <summary>
/// What a board actor is, and so which system runs it. A tag reads 0x01GGIIII: its group and its index in the group.
/// Level documents store these numbers.
/// </summary>
public enum SwitcherTags
{
    None = 0,

    Controller = 0x01000000,
    Ui = 0x01000001,

    StripPiece = 0x01010000,
    FishPiece = 0x01010001,
    BombPiece = 0x01010002,
    ColorBombPiece = 0x01010003,

    RedPiece = 0x01020000,
    BluePiece = 0x01020001,
    GreenPiece = 0x01020002,
    YellowPiece = 0x01020003,
    PurplePiece = 0x01020004,

    LockBlocker = 0x01030000,
    IceBlocker = 0x01030001,
    CookieBlocker = 0x01030002,
    ColorBlocker = 0x01030003,
    ConnectedBlocker = 0x01030004,
    OctopusBlocker = 0x01030005,
    FireExtinguisherBlocker = 0x01030006,
    FortuneCookie = 0x01030007,
    Liquorice = 0x01030008,
    Void = 0x01030009,
    ChainBlocker = 0x0103000A,
    MissileMagnet = 0x0103000B,
    DirectionBlast = 0x0103000C,
    MissileAbsorber = 0x0103000D,
    ChainLock = 0x0103000E,
    MoveableBlocker = 0x0103000F,
    Retractable = 0x01030010,
    RetractablePlate = 0x01030011,
    FillingBlocker = 0x01030012,
    SoapBlocker = 0x01030013,
    ConnectedBomb = 0x01030014,
    WaffleIron = 0x01030015,
    Waffle = 0x01030016,
    LightBulb = 0x01030017,

    JellyBoost = 0x01040000,
    GarbageDisposal = 0x01040001,

    SwitcherFishHolder = 0x01050000,
    SwitcherResourceHolder = 0x01050001,
    SwitcherGravity = 0x01050002,

    Spawner = 0x01060000,
    LevelJellyIcons = 0x01060001,
    TrackingSystem = 0x01060002,
}
