namespace Pellum.Board;

/// <summary>A hole in the board. Pieces pass over it.</summary>
public record struct SwitcherVoid(Actor Actor) : ISwitcherBlocker;
