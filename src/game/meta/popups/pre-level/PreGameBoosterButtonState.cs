namespace Pellum.UI;

/// <summary>What a booster's button shows, and so what a click on it does.</summary>
public enum PreGameBoosterButtonState
{
    Locked,
    NoBoosters,
    Selected,
    AvailableBoostersNonSelected,
    UnlimitedTimerActive,

    /// <summary>Free, in a level from the level selector.</summary>
    AlwaysAllowBoosters,
}
