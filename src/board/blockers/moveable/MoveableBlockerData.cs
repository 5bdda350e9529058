namespace Pellum.Board;

/// <summary>A moveable blocker as a level places it.</summary>
public sealed class MoveableBlockerData : SwitcherBaseData
{
    public MoveableBlockerData() => Movable = true;

    public int Health { get; set; } = 5;

    public override Actor GetActorData() =>
        new MoveableBlocker(BoardActor.New(SwitcherTags.MoveableBlocker, Position, Movable)) { Health = Health }.Actor;
}
