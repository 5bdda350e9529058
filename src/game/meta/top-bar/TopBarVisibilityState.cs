namespace Pellum.UI;

/// <summary>The arrangements of the top bar's widgets.</summary>
public enum TopBarVisibilityState
{
    Default,
    Hidden,
    GoldbarsOnly,
    GoldbarsHighlighted,
    ChefHatsOnly,
    ChefHatNotHighlighted,
    GoldbarsAndLivesOnly,
    InGameLivesOnly,
}

/// <summary>Where the top bar is shown.</summary>
public enum HudLocation
{
    META,
    GAMEPLAY,
}
