/*
 * Answers which category an item type belongs to from a table of enum ranges. The ranges are
 * expanded once, when the class is initialised, into a frozen dictionary with an entry for each
 * enum member, and ForType only looks up there. A new item type must fall in exactly one range, or
 * the expansion throws and the class cannot be used.
 */
using System.Collections.Frozen;
using static Orvel.Constants.ItemCategory;
using static Orvel.Constants.ItemType;

namespace Orvel.Constants;

/// <summary>The table that gives every registered item its category.</summary>
public static class ItemTypeItemCategory
{
    /// <summary>
    /// Both ends are inclusive and compared by enum value, so PellumTaskCost1 to PellumTaskCost5
    /// takes in whatever members lie between. A category may own several runs, as pellumLife does.
    /// </summary>
    private static readonly (ItemType First, ItemType Last, ItemCategory Category)[] Runs =
    [
        (TestItem1, TestItem2, test),
        (Currency1, Currency9, currency),
        (PellumSoftCurrency, PellumCash, pellumCurrency),
        (PellumTruckUpgrade, PellumTruckUpgrade, pellumTruckProgression),
        (PellumLevelProgression, PellumLevelProgression, pellumLevelProgression),
        (PellumHamburgerTruck, PellumPizzaTruck, pellumTrucks),
        (PellumHamburgerTruckGroceryBagProgression, PellumGroceryBag, pellumGroceryBag),
        (PellumOneLife, PellumFullLife, pellumLife),
        (PellumEGP5Moves, PellumEGP5Moves, pellumEGP),
        (PellumUnlimitedLives, PellumUnlimitedLives, pellumLife),
        (PellumCookeryBookProgression, PellumCookeryBookCollectable, pellumEvents),
        (PellumRecipeCheeseburger, PellumRecipePizzaBianca, pellumRecipe),
        (PellumIngredientPlainBun, PellumIngredientPizzaDough, pellumIngredient),
        (PellumLootBox, PellumLootBox, pellumLootBox),
        (PellumTaskCost1, PellumTaskCost5, pellumTaskCost),
        (PellumPreGameBoosterColorBomb, PellumPreGameBoosterLineBlast, pellumBooster),
        (PellumChefHat, PellumChefHat, pellumCurrency),
        (PellumUnlimitedPreGameBoosterColorBomb, PellumUnlimitedPreGameBoosterLineBlast, pellumBooster),
        (PellumLootBox1, PellumLootBox5, pellumLootBox),
        (PellumBoosterBox1, PellumBoosterBox3, pellumBoosterBox),
    ];

    /// <summary>
    /// Must stay below Runs, because static fields initialise in textual order. Single throws for a
    /// member in no run or in two.
    /// </summary>
    private static readonly FrozenDictionary<ItemType, ItemCategory> typeToCategory = Enum.GetValues<ItemType>()
        .ToFrozenDictionary(type => type, type => Runs.Single(run => run.First <= type && type <= run.Last).Category);

    /// <exception cref="KeyNotFoundException">The value is no member of <see cref="ItemType"/>.</exception>
    public static ItemCategory ForType(ItemType itemType) => typeToCategory[itemType];
}
