namespace Pellum.Board;

/// <summary>A cell that a fish might strike. The third byte of its position is its rank, lowest first.</summary>
public readonly record struct FishData(byte4 FishPos, int Index);
