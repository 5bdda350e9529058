/*
 * Builds a liquorice's actor, movable unless the level says otherwise, since the constructor runs
 * before any property is set from outside.
 */
namespace Pellum.Board;

/// <summary>A liquorice as a level places it.</summary>
public sealed class LiquoriceData : SwitcherBaseData
{
    public LiquoriceData() => Movable = true;

    public int Health { get; set; } = 3;

    public override Actor GetActorData() =>
        new Liquorice(BoardActor.New(SwitcherTags.Liquorice, Position, Movable, Switchable)) { Health = Health }.Actor;
}
