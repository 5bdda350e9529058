namespace Pellum.MetaGame;

/// <summary>How far a new player has come. The numbers are saved, and compared.</summary>
public enum OnboardingState
{
    BeforeLevelOne,
    NarrativeLevelOne,
    NarrativeGameplayDone,
    FirstCutscenesDone,
    FirstLevelFinished,
    SecondLevelFinished,
    ThirdLevelFinished,
    FourthLevelFinished,
    RailroadOnboardingDone,
    Done,
}
