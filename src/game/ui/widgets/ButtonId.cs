namespace Pellum.UI;

/// <summary>The buttons that tutorials and flying rewards look for.</summary>
public enum ButtonId
{
    BottomMap,
    BottomTruck,
    BottomRecipe,
    LevelPlay,
    TruckEdit,
    TruckEditExit,
    TruckEditLevelUp,
    TruckEditBuy,
    GroceryBag,
    CookBook,
    SwitchTruck,
    None,
    TaskList,
    BuyCoins,
    ContinueEpisode,
}
