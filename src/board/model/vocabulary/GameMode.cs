namespace Pellum.Board;

/// <summary>How a level yields its ingredients.</summary>
public enum GameMode
{
    /// <summary>They lie under jelly.</summary>
    UncoverMode,

    /// <summary>Octopuses hold them.</summary>
    ReleaseMode,

    /// <summary>They ride the board as cookies and count when they reach the end of a column.</summary>
    BringUpMode,
}
