namespace Pellum.Board;

/// <summary>A garbage disposal as a level places it.</summary>
public sealed class GarbageDisposalData : SwitcherBaseData
{
    public TileColors TileColors { get; set; }

    public override Actor GetActorData() =>
        new GarbageDisposal(BoardActor.New(SwitcherTags.GarbageDisposal, Position)) { Color = TileColors }.Actor;
}
