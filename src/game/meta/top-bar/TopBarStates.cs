using static Pellum.UI.TopBarVisibilityState;

namespace Pellum.UI;

/// <summary>Which arrangement each screen, popup and overlay asks of the top bar.</summary>
internal static class TopBarStates
{
    /// <summary>The bar hides on a screen that is not listed.</summary>
    public static Dictionary<ScreenId, TopBarVisibilityState> ScreenStates { get; } =
        new() { [ScreenId.LandingScreen] = Default, [ScreenId.TaskListScreen] = ChefHatsOnly };

    /// <summary>A popup that is not listed leaves the bar as it is.</summary>
    public static Dictionary<PopupId, TopBarVisibilityState> PopupStates { get; } =
        new()
        {
            [PopupId.PreLevelPop] = Default,
            [PopupId.OutOfLives] = GoldbarsHighlighted,
            [PopupId.BuyBoosterPopup] = GoldbarsHighlighted,
            [PopupId.CoinsPopup] = GoldbarsHighlighted,
            [PopupId.ChefHatsPopup] = ChefHatNotHighlighted,
            [PopupId.EGPPop] = GoldbarsAndLivesOnly,
            [PopupId.LevelPauseEndGame] = InGameLivesOnly,
            [PopupId.OnboardingLoadPopup] = Hidden,
            [PopupId.LoadingScreen] = Hidden,
            [PopupId.MetaTransitionPopup] = Hidden,
            [PopupId.SocialMediaPostPopup] = Hidden,
        };

    public static Dictionary<HudId, TopBarVisibilityState> HudStates { get; } =
        new() { [HudId.LootBox] = GoldbarsHighlighted, [HudId.VorraReward] = GoldbarsHighlighted };
}
