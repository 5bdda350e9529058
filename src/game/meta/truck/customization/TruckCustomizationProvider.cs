/*
 * Holds the saved record: the current choice for each category, and the default to fall back on.
 * Both start as copies of BuiltIn and have no setter, so loading fills the existing dictionaries
 * and a category that the file leaves out keeps its built-in item.
 */
using Newtonsoft.Json;
using static Pellum.Items.PellumItemType;
using static Pellum.MetaGame.TruckCustomizationCategory;

namespace Pellum.MetaGame;

/// <summary>The saved choice of one item for each category. A file's entries are laid over the built-in ones.</summary>
public sealed class TruckCustomizationProvider
{
    /// <summary>
    /// Main and Side have no entry, since a choice belongs to a slot such as Main1. The storage
    /// also falls back on this table when a saved default is not offered by the config.
    /// </summary>
    public static IReadOnlyDictionary<TruckCustomizationCategory, PellumItemType> BuiltIn { get; } =
        new OrderedDictionary<TruckCustomizationCategory, PellumItemType>
        {
            [Vehicle] = TruckVehicleDefault,
            [TruckCustomizationCategory.Paint] = TruckBodyColorDefault,
            [Wrap] = TruckDecalBlank,
            [TopSign] = TruckTopSignDefault,
            [Sticker] = TruckStickerBlank,
            [YardLeft] = TruckYardLeftDefault,
            [YardRight] = TruckYardRightDefault,
            [Fridge] = TruckFridgeBasic,
            [Ceiling] = TruckCeilingNone,
            [Appliances] = TruckApplianceBasic,
            [CounterItems] = TruckCounterItemsNone,
            [WallItems] = TruckWallItemsDiploma,
            [Wall] = TruckWallNone,
            [Countertop] = TruckCounterDarkWood,
            [TruckCustomizationCategory.Board] = TruckMenuBoardNYC,
            [Main1] = DishBasicBurger,
            [Main2] = DishMainNone,
            [Side1] = DishBoxOfFrenchFries,
            [Side2] = DishSideNone,
            [Dessert] = DishDessertNone,
        };

    [JsonProperty("currentCustomization")]
    public OrderedDictionary<TruckCustomizationCategory, PellumItemType> CurrentCustomization { get; } = new(BuiltIn);

    /// <summary>
    /// This is a copy of its own, so replacing a default changes neither BuiltIn nor the current
    /// choices.
    /// </summary>
    public OrderedDictionary<TruckCustomizationCategory, PellumItemType> DefaultSettings { get; } = new(BuiltIn);
}
