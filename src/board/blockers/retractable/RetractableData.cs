namespace Pellum.Board;

/// <summary>The root of a retractable as a level places it.</summary>
public sealed class RetractableData : SwitcherBaseData
{
    /// <summary>Where its arm points: 0 to higher rows, 1 to higher columns, 2 to lower rows, 3 to lower columns.</summary>
    public int Direction { get; set; }
    public int Index { get; set; }

    /// <summary>The plates that the level lays out in its direction.</summary>
    public int Plates { get; set; }

    public byte4 GetByteDirection() =>
        Direction switch
        {
            0 => byte4.up,
            1 => byte4.right,
            2 => byte4.down,
            3 => byte4.left,
            _ => byte4.invalid,
        };

    public override Actor GetActorData() =>
        new Retractable(BoardActor.New(SwitcherTags.Retractable, Position))
        {
            BlockerIndex = Index,
            Health = Plates,
        }.Actor;
}
