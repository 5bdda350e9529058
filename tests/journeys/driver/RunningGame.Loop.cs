using Pellum.App;
using Pellum.Level;
using Pellum.MetaGame;
using Pellum.UI;

namespace Pellum.Journeys;

// The way round the loop: street, pre-level popup, level, and back.
public sealed partial class RunningGame
{
    public const string LandingPlayButton = ButtonNames.LandingPlay;

    /// <summary>Whether the landing screen is up, with nothing left to present, and takes clicks.</summary>
    public bool IsOnLanding =>
        PlayChecks.HasBooted
        && State == ApplicationStates.MetaState
        && Get<IStateMachine<MetaSubStateEvents, MetaSubStates>>(InjectionContainers.Meta).GetCurrentState()
            == MetaSubStates.IdleState
        && !Get<IUIService>().IsBlockingInteractions;

    public void UntilLanding() => Until(() => IsOnLanding, "the landing screen");

    /// <summary>Steps until a level waits for the player's move.</summary>
    public void UntilBoardOpens() =>
        Until(
            () =>
                State == ApplicationStates.GameState
                && PlayChecks.GamePlayReady
                && Controller.InputState == InputState.None,
            "the board to open"
        );

    /// <summary>Goes from the landing screen to the pre-level popup.</summary>
    public void OpenLevelPopup()
    {
        UntilLanding();
        Click(LandingPlayButton);
        UntilPopup(PopupId.PreLevelPop);
    }

    /// <summary>Plays from the pre-level popup.</summary>
    public void ConfirmLevel()
    {
        Click(ButtonNames.Play);
        UntilBoardOpens();
    }

    /// <summary>Goes from the landing screen into the next level.</summary>
    public void StartLevel()
    {
        OpenLevelPopup();
        ConfirmLevel();
    }

    /// <summary>Wins the level without playing it, and waits for the popup that says so.</summary>
    public void Win()
    {
        Controller.WinLevel();
        UntilPopup(PopupId.LevelGameWon, timeoutSeconds: 120f);
    }

    /// <summary>Runs out of moves and gives up, which leads to the offer to try again.</summary>
    public void Lose()
    {
        Controller.RunOutOfMoves();
        UntilPopup(PopupId.EGPPop);
        Click(ButtonNames.Leave);
        UntilPopup(PopupId.PreLevelPop);
    }

    /// <summary>Goes on from the popup of a win.</summary>
    public void Continue() => Click(ButtonNames.Leave);
}
