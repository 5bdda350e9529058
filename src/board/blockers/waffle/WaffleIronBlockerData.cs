namespace Pellum.Board;

/// <summary>A waffle iron as a level places it.</summary>
public sealed class WaffleIronBlockerData : SwitcherBaseData
{
    public int Counter { get; set; }
    public int Id { get; set; }

    public override Actor GetActorData() =>
        new WaffleIronBlocker(BoardActor.New(SwitcherTags.WaffleIron, Position))
        {
            Counter = Counter,
            IronId = Id,
        }.Actor;
}
