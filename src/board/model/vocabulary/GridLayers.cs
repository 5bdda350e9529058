namespace Pellum.Board;

/// <summary>The third byte of a position: the three places that one cell offers.</summary>
public enum GridLayers : byte
{
    /// <summary>The cell's main occupant.</summary>
    Normal = 0,

    /// <summary>A cover lying over it, such as ice or a lock.</summary>
    Top = 1,

    /// <summary>The floor under it. Bytes wrap, so this is one layer down from <see cref="Normal"/>.</summary>
    Below = 255,
}
