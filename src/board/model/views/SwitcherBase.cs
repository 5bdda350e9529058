namespace Pellum.Board;

/// <summary>Any object that stands in a cell, for code that needs only what they all share.</summary>
public record struct SwitcherBase(Actor Actor) : ISwitcherBase;
