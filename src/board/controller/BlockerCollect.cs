namespace Pellum.Board;

/// <summary>A blocker that the matches of one step may hit, and the last match that did.</summary>
public readonly record struct BlockerCollect(ActorId Id, byte4 Pos, int MatchAttacked = -1);
