/*
 * Divides the collectable truck items among three cities as fixed lists, each built once and then
 * returned by its property. A new item that is not a default has to be added to one of them, or no
 * city offers it, and to no second one, or two cities do. Nothing here checks this, so compare
 * with TruckCatalogue when editing.
 */
using static Pellum.Items.PellumItemType;

namespace Pellum.MetaGame;

/// <summary>What a loot box can hold in each city. Every item that is not a default is in exactly one list.</summary>
public static class TruckLoot
{
    /// <summary>
    /// All three real desserts are spread over the lists, this one holding the doughnut, so
    /// DishDessertNone alone stays outside.
    /// </summary>
    public static IReadOnlyList<PellumItemType> NewYork { get; } =
    [
        TruckBodyColorSaladGreen,
        TruckBodyColorAppleRed,
        TruckBodyColorMustard,
        TruckDecalStars,
        TruckDecalChecks,
        TruckVehicleSilverDiner,
        TruckTopSignDoughnut,
        TruckTopSignHotDog,
        TruckStickerFlame,
        TruckYardLeftBalloons,
        TruckFridgeRetro,
        TruckCeilingLights,
        TruckCounterItemsSauces,
        TruckWallTiles,
        TruckMenuBoardDiner,
        DishDoubleBurger,
        DishHotDog,
        DishMilkshake,
        DishDoughnut,
    ];

    /// <summary>
    /// The plain burger and the fries are absent here and from the other two lists.
    /// </summary>
    public static IReadOnlyList<PellumItemType> Paris { get; } =
    [
        TruckBodyColorBlueberry,
        TruckBodyColorBubblegum,
        TruckBodyColorLiquorice,
        TruckDecalDots,
        TruckDecalHearts,
        TruckVehicleBonnet,
        TruckStickerHeart,
        TruckYardRightLamp,
        TruckApplianceCopper,
        TruckCounterCandy,
        TruckCounterItemsCake,
        TruckMenuBoardBistro,
        DishTaco,
        DishNoodles,
        DishSalad,
        DishPancakes,
    ];

    /// <summary>
    /// Holds both pizzas, the slice and the Margherita.
    /// </summary>
    public static IReadOnlyList<PellumItemType> Rome { get; } =
    [
        TruckBodyColorAubergine,
        TruckBodyColorTangerine,
        TruckDecalFlames,
        TruckDecalWaves,
        TruckTopSignIceCream,
        TruckStickerRosette,
        TruckYardLeftLemonTree,
        TruckYardRightParasol,
        TruckWallGingham,
        TruckWallItemsPans,
        TruckCeilingBunting,
        TruckCounterMarble,
        DishPizzaSlice,
        DishMargherita,
        DishLemonade,
        DishIceCream,
    ];
}
