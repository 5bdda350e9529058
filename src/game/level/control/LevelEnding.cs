using Orvel.Constants;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tools;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>
/// Ends a level: a win with its last blast, its pay and its report; a loss with its offer of more moves; a quit or a lack
/// of moves.
/// </summary>
public sealed class LevelEnding(
    LevelRound round,
    LevelCore core,
    InputGate gate,
    SwapController swapController,
    SwitcherHintSystem hints,
    LevelHint hint,
    LevelStatistics statistics,
    LevelTutorial tutorial,
    ExtraMovesOffer extraMoves,
    EndGameSequenceSystem endGame,
    GameUIView gameUIView,
    KitchenStage kitchen,
    IGameCallbackApi gameParameters,
    IActionService actionService,
    IRevampService revampService,
    PopupManager2 popupManager,
    NarrativeTutorialTracker narrativeTutorialTracker,
    ILocalPersister saves,
    IAudioService audioService,
    IOnboardingProvider onboardingProvider
)
{
    /// <summary>Up to this level, the variant with seamless play goes straight on to the next.</summary>
    private const int LastSeamlessLevel = 9;

    private int chefHatsRecived;

    private OnboardingState Onboarding => onboardingProvider.GetCurrentState();

    private int ChefsHatEarned =>
        round.Context.LevelNumber < revampService.GetConfig().UnlockTasksAtLevel ? 0 : chefHatsRecived;

    /// <summary>Ends play as won: the moves left become power-ups, and those go off.</summary>
    public void WinLevel()
    {
        if (Onboarding == OnboardingState.NarrativeLevelOne)
            narrativeTutorialTracker.Track(NarrativeOnboardingTrackingStep.playerCollectsAllIngredients);
        StreamlineMarker.Mark("Won");
        tutorial.Clear();
        EndPlay();
        endGame.StartLastBlast();
    }

    /// <summary>Ends play as won, pays for the power-ups that the last blast would have had, and skips the blast.</summary>
    public void WinWithoutLastBlast()
    {
        tutorial.Clear();
        EndPlay();
        endGame.PlanLastBlast();
        CompleteLevel();
    }

    /// <summary>Ends play as lost, and offers more moves.</summary>
    public void RunOutOfMoves()
    {
        StreamlineMarker.Mark("Lost");
        EndPlay();
        gameUIView.OutOfMoves(() => extraMoves.Make(round.Context, ArmOrLose, OnFail));
    }

    /// <summary>The player has declined more moves: the chef droops and her customer walks off.</summary>
    public void OnFail()
    {
        kitchen.Manager.GameFail();
        Fail(GameEndReason.MissionFailed);
    }

    public void GiveUp() => Fail(GameEndReason.QuitButton);

    public void OnLeave()
    {
        gameUIView.SceneObject.SetActive(false);
        kitchen.Manager.ForceQuitGame();
        gameParameters.Leave();
    }

    public void OnPlayNext()
    {
        popupManager.HidePopupAsync(PopupId.LevelGameWon).Forget();
        gameUIView.SceneObject.SetActive(false);
        gameParameters.PlayNext();
    }

    private void EndPlay()
    {
        swapController.Reset();
        hints.ResetHint();
        gate.Close(InputLocks.Ended);
        core.VaskloState = VaskloState.Running;
    }

    /// <summary>Counts the pay of a won level, reports it, and shows it.</summary>
    public void CompleteLevel()
    {
        core.VaskloState = VaskloState.Running;
        chefHatsRecived = PellumChefHatCalculator.CalculateChefHatsEarned();
        audioService.TriggerEvent(LuvraEventsEnums.G_Com_Gameplay_Skip);
        endGame.CountCash();

        round.Context.ViewContext?.EnvironmentTransform?.SceneObject.SetActive(true);
        actionService.TriggerActions(ActionType.LevelCompleted);
        var wonIn = round.Number;
        // The tomatoes of the win are saved with its pay, or a kill between the two would count them twice.
        using (saves.SaveTogether())
            gameParameters.Win(Report(GameEndReason.Victory));
        if (round.Number == wonIn)
            ShowLevelCompleted();
    }

    private void ShowLevelCompleted()
    {
        BotInputTracker.Stop();
        var inOnboarding = Onboarding <= OnboardingState.NarrativeLevelOne;
        var seamless =
            !inOnboarding
            && round.Context.LevelNumber <= LastSeamlessLevel
            && revampService.GetConfig().SeamlessGameplay;
        Action leave =
            tutorial.Opening is { } films ? films.OnLevelFinished
            : seamless ? OnPlayNext
            : OnLeave;
        endGame.StartLevelCompletedSequence(
            inOnboarding ? leave : OnPlayNext,
            leave,
            round.Context,
            inOnboarding,
            ChefsHatEarned
        );
    }

    /// <summary>Arms a hint for the board at rest. A board without a move is reshuffled or, failing that, lost.</summary>
    public void ArmOrLose()
    {
        if (!hint.Rearm())
            FailForLackOfMoves();
    }

    /// <summary>A new level pays no hats until it is won.</summary>
    public void Reset() => chefHatsRecived = 0;

    public void FailForLackOfMoves()
    {
        EndPlay();
        kitchen.Manager.GameFail();
        gameUIView.NoPossibleMoves(() => Fail(GameEndReason.NoMoreMoves));
    }

    private void Fail(GameEndReason reason)
    {
        EndPlay();
        gameUIView.SceneObject.SetActive(false);
        round.Context.GameEndReason = reason;
        gameParameters.Fail(Report(reason));
    }

    private GameFinishedData Report(GameEndReason reason)
    {
        statistics.TriggerEndGameExtraTracking(round.Context, reason, tutorial.IsTutorialLevel);
        return statistics.GetGameFinishData(reason) with
        {
            IngredientsLeft = gameUIView.Goal.GoalAmount - gameUIView.Goal.CurrentAmount,
            CashCalculation = endGame.CashCalculation,
            ChefHatsEarned = ChefsHatEarned,
        };
    }
}
