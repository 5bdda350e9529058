/*
 * Registers the templates of truck parts and vehicles under string keys, and returns the config
 * that maps each vehicle to its key. TruckAssetService later asks for a vehicle's template by that
 * key, so Register has to run before a truck is loaded. KeyOf builds the key on both sides, which
 * keeps them in step.
 */
using static Pellum.Items.PellumItemType;

namespace Pellum.MetaGame;

/// <summary>Makes the vehicles and the parts known as assets.</summary>
public static class TruckAssets
{
    /// <summary>
    /// Starts as a copy of the kitchen parts. An item listed here that is already among them
    /// replaces its template instead of throwing.
    /// </summary>
    private static readonly Dictionary<PellumItemType, Template> Parts = new(KitchenParts.All)
    {
        [TruckTopSignDefault] = RoofSigns.Burger,
        [TruckTopSignDoughnut] = RoofSigns.Doughnut,
        [TruckTopSignIceCream] = RoofSigns.IceCream,
        [TruckTopSignHotDog] = RoofSigns.HotDog,
        [TruckYardLeftDefault] = YardProps.Basil,
        [TruckYardLeftLemonTree] = YardProps.LemonTree,
        [TruckYardLeftBalloons] = YardProps.Balloons,
        [TruckYardRightDefault] = YardProps.Crate,
        [TruckYardRightParasol] = YardProps.Parasol,
        [TruckYardRightLamp] = YardProps.Lantern,
        [TruckMenuBoardNYC] = MenuBoards.Chalk,
        [TruckMenuBoardDiner] = MenuBoards.Diner,
        [TruckMenuBoardBistro] = MenuBoards.Bistro,
    };

    /// <summary>Registers every template, and says which of them is which truck.</summary>
    public static TruckAssetConfig Register()
    {
        foreach (var (item, template) in Parts)
            Assets.Register(KeyOf(item), template);
        foreach (var (item, design) in TruckDesign.ByItem)
            Assets.Register(KeyOf(item), TruckModel.Of(design));
        return new(TruckDesign.ByItem.Keys.ToDictionary(item => item, item => new TruckAssetDefinition(KeyOf(item))));
    }

    /// <summary>
    /// TruckYardRightLamp, for example, becomes Truck/TruckYardRightLamp.
    /// </summary>
    internal static string KeyOf(PellumItemType item) => $"Truck/{item}";

    /// <summary>False for the items that leave their place empty.</summary>
    internal static bool HasModel(PellumItemType item) => Parts.ContainsKey(item);
}
