using Newtonsoft.Json;

namespace Pellum.Shared;

/// <summary>How much of one item the player has. Two entries are equal when they are of the same item.</summary>
/// <remarks>
/// A stored entry names all three, as the game writes them: one without its item would be read as an item of none, and
/// one without its amount as none of the item, which for the levels won is the first level.
/// </remarks>
public sealed record InventoryItem(
    [property: JsonProperty(Required = Required.Always)] PellumItemType ItemType,
    [property: JsonProperty(Required = Required.Always), Mended] long Amount,
    [property: JsonProperty(Required = Required.Always)] long Level
)
{
    public InventoryItem ChangeBalance(long amount) => this with { Amount = Amounts.Plus(Amount, amount) };

    public InventoryItem ChangeLevel(long level) => this with { Level = Amounts.Plus(Level, level) };

    public InventoryItem SetBalance(long amount) => this with { Amount = amount };

    public bool Equals(InventoryItem? other) => other?.ItemType == ItemType;

    public override int GetHashCode() => (int)ItemType;
}
