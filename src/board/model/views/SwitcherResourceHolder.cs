namespace Pellum.Board;

/// <summary>An ingredient on its way to the kitchen. It never stands in a cell and exists to own the flight.</summary>
public record struct SwitcherResourceHolder(Actor Actor) : IActor;
