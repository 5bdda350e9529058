namespace Pellum.Shared;

/// <summary>The moments at which features may ask for their turn to show something.</summary>
public enum ActionType
{
    EnterMetaRewardState,
    EnterMetaTutorialState,
    Test,
    EndLevelPopup,
    LevelCompleted,
    TruckLeveledUp,
    EpisodeNarrative,
    LandingScreenShown,
    TaskCompleted,
    PreLevelPopup,
}

/// <summary>One feature's turn: a reward, a tutorial, a popup.</summary>
public interface IAction
{
    IEnumerator RunAction();

    /// <summary>Undoes what a cancelled run left behind. Called whether or not the action has run.</summary>
    void CleanUp();
}

/// <summary>Is asked, when its moment comes, what it wants to run.</summary>
public interface IActionProvider
{
    IEnumerable<IAction> EvaluateActions();
}

/// <summary>Asked before each action of a run; true ends the run there.</summary>
public delegate bool CancelActionDecider();
