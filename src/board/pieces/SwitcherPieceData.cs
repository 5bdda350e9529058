namespace Pellum.Board;

/// <summary>A regular piece as a level places it.</summary>
public sealed class SwitcherPieceData : SwitcherBaseData
{
    public TileColors TileColors { get; set; }

    public override Actor GetActorData() => SwitcherPieceSystem.NewRecord(TileColors, Position);
}
