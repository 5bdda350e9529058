namespace Pellum.Board;

/// <summary>A piece or power-up that a level prescribes for a column, ahead of its random ones.</summary>
public readonly record struct ScriptedPiece(int Column, SwitcherTags Tag, int Orientation = 0);
