namespace Pellum.MetaGame;

/// <summary>What the game knows of a truck, whoever plays.</summary>
/// <param name="ProductsPlacement">The placement of its shop offers.</param>
/// <param name="AutoUnlockedRecipes">The recipes that come with it.</param>
public sealed record TruckDefinition(
    PellumItemType ItemType,
    string? ProductsPlacement,
    PellumItemType GroceryBagItemType,
    List<PellumItemType> AutoUnlockedRecipes
);

/// <summary>Fixed facts about the trucks.</summary>
public static class TruckConstants
{
    public const PellumItemType StartingTruck = PellumItemType.PellumHamburgerTruck;
}
