/*
 * Builds the record of a cookie, which can fall and be switched unless the level says otherwise.
 */
namespace Pellum.Board;

/// <summary>A cookie as a level places it.</summary>
public sealed class CookieBlockerData : SwitcherBaseData
{
    public CookieBlockerData() => Movable = Switchable = true;

    /// <summary>
    /// Goes down only when CanGoBad is set.
    /// </summary>
    public int TurnsLeft { get; set; }
    public bool CanGoBad { get; set; }

    public override Actor GetActorData() =>
        new CookieBlocker(BoardActor.New(SwitcherTags.CookieBlocker, Position, Movable, Switchable))
        {
            TurnsLeft = TurnsLeft,
            CanGoBad = CanGoBad,
        }.Actor;
}
