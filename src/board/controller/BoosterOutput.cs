namespace Pellum.Board;

/// <summary>One cell of a map of the board's power-ups, as the search for moves reads it.</summary>
/// <param name="Index">1 when a power-up stands in the cell.</param>
/// <param name="Orientation">The power-up's orientation, or -1 for a blocker.</param>
/// <param name="Type">The power-up's tag, or <see cref="SwitcherQuery.AnyBlocker"/> in the cell of a blocker.</param>
public readonly record struct BoosterOutput(int Index, int Orientation, SwitcherTags Type)
{
    /// <summary>The cell of a blocker, which no power-up can be swapped with.</summary>
    public static readonly BoosterOutput Blocker = new(0, -1, SwitcherQuery.AnyBlocker);
}
