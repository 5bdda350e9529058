using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>A truck's definition joined with the player's entry for it, as it was when the record was made.</summary>
public sealed class Truck
{
    private readonly Dictionary<PellumItemType, InventoryItem> itemProgressions = [];

    public Truck(TruckDefinition truckDefinition, IEnumerable<InventoryItem> items, InventoryItem truckProgression)
    {
        (TruckDefinition, TruckProgression) = (truckDefinition, truckProgression);
        foreach (var item in items)
            itemProgressions[item.ItemType] = item;
    }

    public TruckDefinition TruckDefinition { get; }

    /// <summary>The entry of the truck's own item; its level is the truck's.</summary>
    public InventoryItem TruckProgression { get; }

    public bool IsUnlocked => TruckProgression.Amount > 0;

    public InventoryItem GetProgressionForItem(PellumItemType item) => itemProgressions[item];

    public int GetNumberOfItemUpgrades() => itemProgressions.Values.Count(item => item.Amount > 0);
}
