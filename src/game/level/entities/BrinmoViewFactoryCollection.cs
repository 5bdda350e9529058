using Pellum.Board;
using Pellum.Engine;

namespace Pellum.Level;

/// <summary>Which view shows which tag. One template serves every variant of a tag: its view reads the variant from its data.</summary>
public static class BrinmoViewFactoryCollection
{
    private const int PiecePoolSize = 40;

    /// <summary>For kinds that only a level's document places.</summary>
    private const int NoSpares = 0;

    public static IReadOnlyList<EntityFactory> Views { get; } =
    [
        new(SwitcherTags.RedPiece, PieceTemplates.Tomato, PiecePoolSize),
        new(SwitcherTags.BluePiece, PieceTemplates.Muffin, PiecePoolSize),
        new(SwitcherTags.GreenPiece, PieceTemplates.Basil, PiecePoolSize),
        new(SwitcherTags.YellowPiece, PieceTemplates.Cheese, PiecePoolSize),
        new(SwitcherTags.PurplePiece, PieceTemplates.Aubergine, PiecePoolSize),
        new(SwitcherTags.StripPiece, PowerUpTemplates.Rocket),
        new(SwitcherTags.FishPiece, PowerUpTemplates.Blade),
        new(SwitcherTags.BombPiece, PowerUpTemplates.Timer),
        new(SwitcherTags.ColorBombPiece, PowerUpTemplates.Whisk),
        new(SwitcherTags.SwitcherFishHolder, FishHolderTemplate.Template),
        new(SwitcherTags.Void, SwitcherVoidView.Template, NoSpares),
        new(SwitcherTags.OctopusBlocker, OctopusBlockerView.Template, NoSpares),
        new(SwitcherTags.LockBlocker, SwitcherLockBlockerView.Template, NoSpares),
        new(SwitcherTags.IceBlocker, SwitcherIceBlockerView.Template, NoSpares),
        new(SwitcherTags.ChainBlocker, ChainBlockerView.Template, NoSpares),
        new(SwitcherTags.ChainLock, ChainLockView.Template, NoSpares),
        Unseen(SwitcherTags.Ui),
        Unseen(SwitcherTags.SwitcherResourceHolder),
        Plain(SwitcherTags.CookieBlocker),
        Plain(SwitcherTags.JellyBoost, NoSpares),
        Plain(SwitcherTags.ColorBlocker, NoSpares),
        Plain(SwitcherTags.MoveableBlocker, NoSpares),
        Plain(SwitcherTags.SoapBlocker, NoSpares),
        Plain(SwitcherTags.ConnectedBlocker, NoSpares),
        Plain(SwitcherTags.FillingBlocker, NoSpares),
        Plain(SwitcherTags.Retractable, NoSpares),
        Plain(SwitcherTags.RetractablePlate, NoSpares),
        Plain(SwitcherTags.WaffleIron, NoSpares),
        Plain(SwitcherTags.Waffle),
        Plain(SwitcherTags.ConnectedBomb, NoSpares),
        Plain(SwitcherTags.DirectionBlast, NoSpares),
        Plain(SwitcherTags.LightBulb, NoSpares),
        Plain(SwitcherTags.MissileAbsorber, NoSpares),
        Plain(SwitcherTags.MissileMagnet, NoSpares),
        Plain(SwitcherTags.Liquorice, NoSpares),
        Plain(SwitcherTags.FortuneCookie, NoSpares),
        Plain(SwitcherTags.GarbageDisposal, NoSpares),
    ];

    private static EntityFactory Plain(SwitcherTags tag, int poolSize = PooledViewFactory.DEFAULT_POOL_SIZE) =>
        new(tag, new Template($"{tag}", root => root.Add(new PlainItemView(tag))), poolSize);

    private static EntityFactory Unseen(SwitcherTags tag) =>
        new(tag, new Template($"{tag}", root => root.Add(new UnseenView(tag))));
}
