namespace Pellum.Board;

/// <summary>Marks a view whose actor stands in a cell: property 0 is its position, and it may be movable and switchable.</summary>
public interface ISwitcherBase : IActor;
