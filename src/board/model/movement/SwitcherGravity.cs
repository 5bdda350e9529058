namespace Pellum.Board;

/// <summary>The gravity actor of one column. The gravity step itself is kept on the controller.</summary>
public record struct SwitcherGravity(Actor Actor) : IActor;
