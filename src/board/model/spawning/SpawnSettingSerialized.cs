namespace Pellum.Board;

/// <summary>One thing that a column can spawn, and its weight among the others.</summary>
public readonly record struct SpawnSettingSerialized(int Odds, SwitcherTags ResourceType);
