namespace Pellum.Board;

/// <summary>Marks the view of a blocker. A kind's own properties start at 1 and its own booleans at 4.</summary>
public interface ISwitcherBlocker : ISwitcherBase;
