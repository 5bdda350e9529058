namespace Pellum.Board;

/// <summary>The spawner of one column. Its history holds the cell that it feeds and its scripted pieces.</summary>
public record struct SpawnerHolder(Actor Actor) : IActor;
