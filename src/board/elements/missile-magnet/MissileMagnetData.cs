namespace Pellum.Board;

/// <summary>A missile magnet as a level places it.</summary>
public sealed class MissileMagnetData : SwitcherBaseData
{
    public int Health { get; set; } = 5;

    public override Actor GetActorData() =>
        new MissileMagnet(BoardActor.New(SwitcherTags.MissileMagnet, Position)) { Health = Health }.Actor;
}
