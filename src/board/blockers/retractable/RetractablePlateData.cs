namespace Pellum.Board;

/// <summary>A plate of a retractable as a level places it.</summary>
public sealed class RetractablePlateData : SwitcherBaseData
{
    /// <summary>0 along a row, 1 along a column.</summary>
    public int Direction { get; set; }
    public int Index { get; set; }
    public int Distance { get; set; }

    public override Actor GetActorData() =>
        new RetractablePlate(BoardActor.New(SwitcherTags.RetractablePlate, Position))
        {
            BlockerIndex = Index,
            Distance = Distance,
        }.Actor;
}
