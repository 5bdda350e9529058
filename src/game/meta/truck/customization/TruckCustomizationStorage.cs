/*
 * Keeps the chosen item of each category in a save file and answers questions about the choices.
 * The constructor first repairs the loaded record against the config, then adds default items that
 * the inventory lacks. Update stores and saves a choice but does not itself trigger
 * TruckCustomizedEvent.
 */
using Pellum.Shared;

namespace Pellum.MetaGame;

/// <summary>The player has chosen a new item, and it is on the truck and saved.</summary>
public readonly record struct TruckCustomizedEvent(PellumItemType ItemType) : IEvent;

/// <summary>Keeps what the player has put on the truck, and sees to it that the default items are owned.</summary>
public sealed class TruckCustomizationStorage : SaveFile<TruckCustomizationProvider>
{
    /// <summary>
    /// Empty places are known by their names, such as DishMainNone, so the name of a real dish must
    /// not contain this text.
    /// </summary>
    private const string EmptySlotMark = "None";

    private readonly IInventoryProvider inventory;
    private readonly IInventoryUpdater inventoryUpdater;

    public TruckCustomizationStorage(
        TruckCustomizationConfig config,
        ILocalPersister persister,
        IInventoryProvider inventory,
        IInventoryUpdater inventoryUpdater
    )
        : base(persister, "TruckCustomizationStorage.json", () => new())
    {
        (this.inventory, this.inventoryUpdater) = (inventory, inventoryUpdater);
        // The config must have been set up by now, or it offers nothing and each saved choice is
        // replaced by its default. The defaults are repaired first because the next call uses them
        // as fallbacks.
        ReplaceUnknownItems(Record.DefaultSettings, TruckCustomizationProvider.BuiltIn, config);
        ReplaceUnknownItems(Record.CurrentCustomization, Record.DefaultSettings, config);
        foreach (var item in Record.DefaultSettings.Values)
            AddDefaultItem(item);
    }

    public void AddDefaultItem(PellumItemType itemType)
    {
        // An item that the inventory already knows is left alone, so its count does not grow with
        // each start.
        if (inventory.GetItem(itemType) is null)
            inventoryUpdater.ApplyDelta(new(itemType, 1, 0));
    }

    public bool IsDefaultItem(PellumItemType itemType) => Record.DefaultSettings.ContainsValue(itemType);

    public void Update(TruckCustomizationCategory category, PellumItemType itemType)
    {
        Record.CurrentCustomization[category] = itemType;
        Save();
    }

    /// <summary>
    /// Reading can also write: a category without a choice takes its default, which is added to the
    /// inventory if missing and then saved. A category that has no default either throws at the
    /// indexer.
    /// </summary>
    public PellumItemType GetCurrentItem(TruckCustomizationCategory category)
    {
        if (Record.CurrentCustomization.TryGetValue(category, out var item))
            return item;

        item = Record.DefaultSettings[category];
        AddDefaultItem(item);
        Update(category, item);
        return item;
    }

    public List<PellumItemType> GetCurrentItems() => [.. Record.CurrentCustomization.Values];

    /// <summary>
    /// An item that is not on the truck gives Invalid, the key of a default pair.
    /// </summary>
    public TruckCustomizationCategory GetCategoryWithItem(PellumItemType itemType) =>
        Record.CurrentCustomization.FirstOrDefault(choice => choice.Value == itemType).Key;

    /// <summary>The dishes on the menu, without its empty places.</summary>
    public List<PellumItemType> GetFoodCategories() =>
        [
            .. TruckCategoryExtensions
                .MenuSlots.Select(GetCurrentItem)
                .Where(dish => !dish.ToString().Contains(EmptySlotMark, StringComparison.Ordinal)),
        ];

    public int GetNumberCustomizations() =>
        Record.DefaultSettings.Count(standard => GetCurrentItem(standard.Key) != standard.Value);

    // A save from another version may name a vehicle or a board that could never be loaded.
    private static void ReplaceUnknownItems(
        OrderedDictionary<TruckCustomizationCategory, PellumItemType> choices,
        IReadOnlyDictionary<TruckCustomizationCategory, PellumItemType> fallbacks,
        TruckCustomizationConfig config
    )
    {
        // ToList takes the unknown entries before the loop changes the dictionary that the query
        // reads. An entry without a fallback is dropped.
        foreach (var (category, _) in choices.Where(choice => !config.Offers(choice.Key, choice.Value)).ToList())
        {
            if (fallbacks.TryGetValue(category, out var fallback))
                choices[category] = fallback;
            else
                choices.Remove(category);
        }
    }
}
