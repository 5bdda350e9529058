namespace Pellum.Board;

/// <summary>The upper half of a <see cref="SwitcherTags"/> value.</summary>
public enum SwitcherGroups
{
    /// <summary>The controller and the HUD.</summary>
    GAME = 0x01000000,

    /// <summary>The four power-ups.</summary>
    BOOSTERS = 0x01010000,

    /// <summary>The five regular pieces.</summary>
    PIECE = 0x01020000,

    /// <summary>Whatever stands in a cell or lies over one and is neither piece nor power-up.</summary>
    BLOCKERS = 0x01030000,

    /// <summary>What lies on the floor of a cell.</summary>
    BELOW = 0x01040000,

    /// <summary>Actors that serve other systems and never stand on the board.</summary>
    OTHER = 0x01050000,

    /// <summary>Spawners and other level-wide actors.</summary>
    LEVEL = 0x01060000,
}
