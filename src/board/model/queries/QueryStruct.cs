namespace Pellum.Board;

/// <summary>An actor that a query found, and where.</summary>
public readonly record struct QueryStruct(ActorId Id, byte4 Pos);
