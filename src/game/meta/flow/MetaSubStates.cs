namespace Pellum.MetaGame;

/// <summary>The phases of one visit to the landing screen.</summary>
public enum MetaSubStates
{
    Init,
    LoadingState,
    RewardState,
    TutorialState,
    IdleState,
    LeaveState,
    TransitionState,
}

/// <summary>What moves a visit from one phase to the next.</summary>
public enum MetaSubStateEvents
{
    ToLandingScreen,
    LoadingTruckEnvironmentDone,
    MetaRewardsDone,
    MetaTutorialsDone,
    SwitchTruck,
    LeaveMeta,
    LeaveMetaDone,
    Transition,
    TransitionDone,
}

/// <summary>Why the landing screen is being entered.</summary>
public enum LandingScreenEntrySource
{
    SwitchTruck,
    Other,
    WonGamePlay,
}
