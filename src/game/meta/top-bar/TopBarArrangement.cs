using static Pellum.UI.TopBarVisibilityState;
using static Pellum.UI.TopBarWidgets;

namespace Pellum.UI;

/// <summary>A set of the top bar's widgets.</summary>
[Flags]
internal enum TopBarWidgets
{
    None = 0,
    Coins = 1,
    Lives = 2,
    ChefHats = 4,
    Settings = 8,
}

/// <summary>What a state of the top bar shows, and what it lifts above the popups, where it takes no clicks.</summary>
internal readonly record struct TopBarArrangement(TopBarWidgets Shown, TopBarWidgets OnTop = None)
{
    /// <summary>In a level the life at stake is shown, at the right end.</summary>
    public bool LifeAtStake => OnTop.HasFlag(Lives);

    public static TopBarArrangement Of(
        TopBarVisibilityState state,
        TopBarVisibilityState previous,
        HudLocation location,
        bool hasTasks,
        bool unlimitedLives
    )
    {
        var all = Coins | Lives | Settings | (hasTasks ? ChefHats : None);
        var usual = location == HudLocation.GAMEPLAY ? None : all;
        var livesAtStake = unlimitedLives ? None : Lives;
        return state switch
        {
            Hidden => new(None),
            GoldbarsOnly => new(Coins, OnTop: Coins),
            GoldbarsHighlighted => new(usual | Coins, OnTop: Coins),
            ChefHatsOnly => new(usual & ChefHats, OnTop: ChefHats),
            ChefHatNotHighlighted => new(previous == ChefHatsOnly ? usual & ChefHats : usual),
            GoldbarsAndLivesOnly => new(Coins | livesAtStake, OnTop: Coins | Lives),
            InGameLivesOnly => new(livesAtStake, OnTop: Lives),
            _ => new(all),
        };
    }
}
