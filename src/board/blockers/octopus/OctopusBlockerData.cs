namespace Pellum.Board;

/// <summary>An octopus as a level places it.</summary>
public sealed class OctopusBlockerData : SwitcherBaseData
{
    public const int MAX_HEALTH = 5;

    public int Health { get; set; } = 3;

    public override Actor GetActorData() =>
        new OctopusBlocker(BoardActor.New(SwitcherTags.OctopusBlocker, Position)) { Health = Health }.Actor;
}
