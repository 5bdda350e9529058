namespace Pellum.Board;

/// <summary>When a line blast is over, and the last cell that it reached towards higher and lower coordinates.</summary>
public readonly record struct LineReach(int EndTick, byte4 IncreasingEnd, byte4 DecreasingEnd);
