using Pellum.Board;

namespace Pellum.Level;

/// <summary>Which view shows which tag. One template serves every variant of a tag: its view reads the variant from its data.</summary>
public static class BrinmoViewFactoryCollection
{
    /// <summary>
    /// A big blast shows the pieces that it clears and the ones that fill the board again at once, so a colour can have
    /// more than fifty views out. A pool that grows during a turn makes it stall.
    /// </summary>
    private const int PiecePoolSize = 64;

    /// <summary>A blade that is fired with another power-up sends a flight at every piece of a colour.</summary>
    private const int FlightPoolSize = 32;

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
        new(SwitcherTags.ColorBombPiece, PowerUpTemplates.Twister),
        new(SwitcherTags.SwitcherFishHolder, FishHolderTemplate.Template, FlightPoolSize),
        new(SwitcherTags.Void, SwitcherVoidView.Template, NoSpares),
        new(SwitcherTags.OctopusBlocker, OctopusBlockerView.Template, NoSpares),
        new(SwitcherTags.LockBlocker, SwitcherLockBlockerView.Template, NoSpares),
        new(SwitcherTags.IceBlocker, SwitcherIceBlockerView.Template, NoSpares),
        new(SwitcherTags.ChainBlocker, ChainBlockerView.Template, NoSpares),
        new(SwitcherTags.ChainLock, ChainLockView.Template, NoSpares),
        new(SwitcherTags.Ui, new Template("Ui", root => root.Add(new UnseenView(SwitcherTags.Ui)))),
        new(SwitcherTags.SwitcherResourceHolder, SwitcherResourceHolderView.Template),
        new(SwitcherTags.CookieBlocker, CookieBlockerView.Template),
        new(SwitcherTags.JellyBoost, JellyBoostView.Template, NoSpares),
        new(SwitcherTags.ColorBlocker, ColorBlockerView.Template, NoSpares),
        new(SwitcherTags.MoveableBlocker, MoveableBlockerView.Template, NoSpares),
        new(SwitcherTags.SoapBlocker, SoapBlockerView.Template, NoSpares),
        new(SwitcherTags.ConnectedBlocker, ConnectedBlockerView.Template, NoSpares),
        new(SwitcherTags.FillingBlocker, FillingBlockerView.Template, NoSpares),
        new(SwitcherTags.Retractable, RetractableView.Template, NoSpares),
        new(SwitcherTags.RetractablePlate, RetractablePlateView.Template, NoSpares),
        new(SwitcherTags.WaffleIron, WaffleIronBlockerView.Template, NoSpares),
        new(SwitcherTags.Waffle, WaffleView.Template),
        new(SwitcherTags.ConnectedBomb, ConnectedBombView.Template, NoSpares),
        new(SwitcherTags.DirectionBlast, DirectionBlastView.Template, NoSpares),
        new(SwitcherTags.LightBulb, LightBulbView.Template, NoSpares),
        new(SwitcherTags.MissileAbsorber, MissileAbsorberView.Template, NoSpares),
        new(SwitcherTags.MissileMagnet, MissileMagnetView.Template, NoSpares),
        new(SwitcherTags.Liquorice, LiquoriceView.Template, NoSpares),
        new(SwitcherTags.FortuneCookie, FortuneCookieView.Template, NoSpares),
        new(SwitcherTags.GarbageDisposal, GarbageDisposalView.Template, NoSpares),
    ];
}
