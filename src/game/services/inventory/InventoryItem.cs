namespace Pellum.Shared;

/// <summary>How much of one item the player has. Two entries are equal when they are of the same item.</summary>
public sealed record InventoryItem(PellumItemType ItemType, long Amount, long Level)
{
    public InventoryItem ChangeBalance(long amount) => this with { Amount = Amounts.Plus(Amount, amount) };

    public InventoryItem ChangeLevel(long level) => this with { Level = Amounts.Plus(Level, level) };

    public InventoryItem SetBalance(long amount) => this with { Amount = amount };

    public bool Equals(InventoryItem? other) => other?.ItemType == ItemType;

    public override int GetHashCode() => (int)ItemType;
}
