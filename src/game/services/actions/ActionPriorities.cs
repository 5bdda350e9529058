namespace Pellum.Shared;

/// <summary>The order in which rewards are presented on returning to the landing screen.</summary>
public enum EnterMetaRewardStateActionPriority
{
    UrgentTutorial,
    Test,
    Event,
    Gameplay,
    EventProgress,
    Vorra,
}

/// <summary>The order within <see cref="ActionType.EnterMetaTutorialState"/>.</summary>
public enum EnterMetaTutorialStateActionPriority
{
    RunTutorials,
}

/// <summary>The order within <see cref="ActionType.LandingScreenShown"/>.</summary>
public enum LandingScreenShownActionPriority
{
    RunTutorials,
}

/// <summary>The order within <see cref="ActionType.TruckLeveledUp"/>.</summary>
public enum TruckLeveledUpActionPriority
{
    RunTutorials,
}

/// <summary>The order within <see cref="ActionType.EndLevelPopup"/>.</summary>
public enum EndLevelPopupPriority
{
    GroceryBag,
}

/// <summary>The order within <see cref="ActionType.PreLevelPopup"/>.</summary>
public enum PreLevelPopupPriority
{
    PreGameBoosters,
}

/// <summary>The order within <see cref="ActionType.LevelCompleted"/>.</summary>
public enum LevelCompletedPriority
{
    BumpTutorial,
}

/// <summary>The order within <see cref="ActionType.EpisodeNarrative"/>.</summary>
public enum EpisodeNarrativeActionPriority
{
    Episodes,
}
