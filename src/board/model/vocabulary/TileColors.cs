namespace Pellum.Board;

/// <summary>The colours of pieces, in the order of their tags.</summary>
public enum TileColors
{
    /// <summary>No piece, or one that takes no part in matches.</summary>
    Invalid,
    Red,
    Blue,
    Green,
    Yellow,
    Purple,

    /// <summary>One past the last colour.</summary>
    LastColorIndex,
}
