namespace Pellum.Board;

/// <summary>A fish in flight. It never stands in a cell and exists to own the flight.</summary>
public record struct SwitcherFishHolder(Actor Actor) : IActor;
