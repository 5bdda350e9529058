namespace Pellum.Board;

/// <summary>A connected bomb as a level places it.</summary>
public sealed class ConnectedBombData : SwitcherBaseData
{
    public int BlockIndex { get; set; }

    public override Actor GetActorData() =>
        new ConnectedBomb(BoardActor.New(SwitcherTags.ConnectedBomb, Position, Movable))
        {
            BlockIndex = BlockIndex,
        }.Actor;
}
