namespace Pellum.Board;

/// <summary>A light bulb as a level places it.</summary>
public sealed class LightBulbData : SwitcherBaseData
{
    public bool IsActive { get; set; }

    public override Actor GetActorData() =>
        new LightBulb(BoardActor.New(SwitcherTags.LightBulb, Position)) { IsActive = IsActive }.Actor;
}
