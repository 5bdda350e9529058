namespace Pellum.Board;

/// <summary>A power-up as a level places it. The level's build gives the record its tag.</summary>
public sealed class BoostedPieceData : SwitcherBaseData
{
    public byte4 Direction { get; set; } = byte4.up;

    public TileColors Color { get; set; }

    public int Orientation { get; set; }

    public override Actor GetActorData() =>
        BoostedPieceSystem.NewRecord(SwitcherTags.None, Position, Color, Orientation);
}
