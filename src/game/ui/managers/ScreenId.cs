namespace Pellum.UI;

/// <summary>Every full screen of the game.</summary>
public enum ScreenId
{
    None,
    LoadingScreen,
    LandingScreen,
    RecipeScreen,
    TravelScreen,
    TruckEditScreen,
    SettingsScreen,
    ShopScreen,
    EventScreen,
    TeamsScreen,
    TaskListScreen,
}
