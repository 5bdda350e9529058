namespace Pellum.Board;

/// <summary>A void as a level places it.</summary>
public sealed class SwitcherVoidData : SwitcherBaseData
{
    public bool Passthru { get; set; }

    public override Actor GetActorData() => BoardActor.New(SwitcherTags.Void, Position, Movable, passthru: Passthru);
}
