namespace Orvel.Constants;

/// <summary>The groups of the item registry; every <see cref="ItemType"/> is in exactly one.</summary>
public enum ItemCategory
{
    test = 1,
    currency = 2,
    none = 63,
    pellumCurrency = 262,
    pellumTruckProgression = 269,
    pellumIngredient = 270,
    pellumTrucks = 271,
    pellumRecipe = 272,
    pellumLevelProgression = 274,
    pellumGroceryBag = 275,
    pellumLife = 277,
    pellumEGP = 283,
    pellumLootBox = 285,
    pellumTaskCost = 286,
    pellumBooster = 287,
    pellumEvents = 290,
    pellumBoosterBox = 291,
}
