namespace Pellum.Board;

/// <summary>Any blocker, for code that needs only what they all share.</summary>
public record struct SwitcherBlocker(Actor Actor) : ISwitcherBlocker;
