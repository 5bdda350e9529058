namespace Pellum.Shared;

/// <summary>A product group that the meta-game reads without selling from it.</summary>
public sealed record Placement(string Name)
{
    public static Placement RecipePayouts { get; } = new("RecipePayouts");
    public static Placement HamburgerTruck { get; } = new("HamburgerTruckUpgrades");
    public static Placement PizzaTruck { get; } = new("PizzaTruckUpgrades");
    public static Placement GroceryBags { get; } = new("GroceryBags");
    public static IReadOnlyList<Placement> All { get; } = [HamburgerTruck, PizzaTruck, RecipePayouts, GroceryBags];
}
