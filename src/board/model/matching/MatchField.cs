namespace Pellum.Board;

/// <summary>A patch of resting pieces of one colour that touch edge to edge. Matches are looked for inside it.</summary>
public readonly record struct MatchField(TileColors Color, CellSet Cells);
