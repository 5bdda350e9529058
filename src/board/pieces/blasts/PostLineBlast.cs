namespace Pellum.Board;

/// <summary>A stripe that a line has struck, and that fires once the line is through.</summary>
public readonly record struct PostLineBlast(ActorId ActorId, int Tick, byte4 Pos);
