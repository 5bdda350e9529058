namespace Pellum.Board;

/// <summary>Where an empty cell is going to be filled from.</summary>
public enum FillNeed
{
    None,
    Spawner,

    /// <summary>From its own column.</summary>
    Down,

    /// <summary>By a slide from the column to its left.</summary>
    DownLeft,

    /// <summary>By a slide from the column to its right.</summary>
    DownRight,
}
