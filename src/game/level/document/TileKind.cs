using Pellum.Board;
using Vasklo;

namespace Pellum.Level;

/// <summary>One kind of item that a level can place: where it lies, which parameters it takes and what they mean.</summary>
/// <param name="Tag">The kind.</param>
/// <param name="Keys">Every valid list of parameters.</param>
/// <param name="Read">Turns a valid list into the item's data.</param>
/// <param name="Layer">1 over the cell's occupant, -1 under it.</param>
public sealed record TileKind(
    SwitcherTags Tag,
    IReadOnlyList<int[]> Keys,
    Func<IReadOnlyList<int>, byte4, SwitcherBaseData> Read,
    int Layer = 0
)
{
    /// <summary>Whether values after those that the kind reads are let through.</summary>
    public bool IgnoresExtraData { get; init; }

    public bool Accepts(List<int> data) =>
        Keys.Any(key => key.SequenceEqual(IgnoresExtraData ? data.Take(key.Length) : data));
}
