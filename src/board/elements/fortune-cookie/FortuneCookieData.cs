/*
 * Builds the cookie's actor from the level's values, with Tags ending up as the SpawnTag that
 * FortuneCookieSystem releases.
 */
namespace Pellum.Board;

/// <summary>A fortune cookie as a level places it.</summary>
public sealed class FortuneCookieData : SwitcherBaseData
{
    public TileColors Color { get; set; }

    /// <summary>The power-up inside.</summary>
    public SwitcherTags Tags { get; set; }
    public int Health { get; set; } = 1;
    /// <summary>
    /// Makes a difference to what is released only when the power-up is a StripPiece.
    /// </summary>
    public int Orientation { get; set; }

    public override Actor GetActorData() =>
        new FortuneCookie(BoardActor.New(SwitcherTags.FortuneCookie, Position))
        {
            Health = Health,
            Color = Color,
            SpawnTag = Tags,
            Orientation = Orientation,
        }.Actor;
}
