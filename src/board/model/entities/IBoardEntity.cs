namespace Pellum.Board;

/// <summary>All that the simulation knows of a view: which actor it shows, and where its record waits between turns.</summary>
public interface IBoardEntity
{
    /// <summary>The index of its actor in the current run, or -1. Each fresh turn sets it anew.</summary>
    int EntityID { get; set; }

    /// <summary>The index of its record in the <see cref="DataManager"/>.</summary>
    int VId { get; }
}
