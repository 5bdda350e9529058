using Luvra;
using Orvel.Constants;
using Pellum.App;
using Pellum.Engine;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tools;
using Pellum.UI;

namespace Pellum.Level;

public sealed partial class PellumGameController
{
    /// <summary>Up to this level, the variant with seamless play goes straight on to the next.</summary>
    private const int LastSeamlessLevel = 9;

    [Inject]
    private readonly EndGameSequenceSystem endGame = null!;

    [Inject]
    private readonly IGameCallbackApi gameParameters = null!;

    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly IRevampService revampService = null!;

    [Inject]
    private readonly ExtraMovesOffer extraMoves = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly NarrativeTutorialTracker narrativeTutorialTracker = null!;

    [Inject]
    private readonly ILocalPersister saves = null!;

    private int chefHatsRecived;

    private int ChefsHatEarned => LevelNumber < revampService.GetConfig().UnlockTasksAtLevel ? 0 : chefHatsRecived;

    /// <summary>Ends play as won: the moves left become power-ups, and those go off.</summary>
    public void WinLevel()
    {
        if (Onboarding == OnboardingState.NarrativeLevelOne)
            narrativeTutorialTracker.Track(NarrativeOnboardingTrackingStep.playerCollectsAllIngredients);
        StreamlineMarker.Mark("Won");
        ClearTutorial();
        EndPlay();
        endGame.StartLastBlast();
    }

    /// <summary>Ends play as won, pays for the power-ups that the last blast would have had, and skips the blast.</summary>
    public void WinWithoutLastBlast()
    {
        ClearTutorial();
        EndPlay();
        endGame.PlanLastBlast();
        CompleteLevel();
    }

    /// <summary>Ends play as lost, and offers more moves.</summary>
    public void RunOutOfMoves()
    {
        StreamlineMarker.Mark("Lost");
        EndPlay();
        gameUIView.OutOfMoves(() => extraMoves.Make(Context, InitHint, OnFail));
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
        SwapController.Reset();
        Hints.ResetHint();
        Gate.Close(InputLocks.Ended);
        Core.VaskloState = VaskloState.Running;
    }

    private void CompleteLevel()
    {
        Core.VaskloState = VaskloState.Running;
        chefHatsRecived = PellumChefHatCalculator.CalculateChefHatsEarned();
        audioService.TriggerEvent(LuvraEventsEnums.G_Com_Gameplay_Skip);
        endGame.CountCash();

        Context.ViewContext?.EnvironmentTransform?.SceneObject.SetActive(true);
        actionService.TriggerActions(ActionType.LevelCompleted);
        var wonIn = round;
        // The tomatoes of the win are saved with its pay, or a kill between the two would count them twice.
        using (saves.SaveTogether())
            gameParameters.Win(Report(GameEndReason.Victory));
        if (round == wonIn)
            ShowLevelCompleted();
    }

    private void ShowLevelCompleted()
    {
        BotInputTracker.Stop();
        var inOnboarding = Onboarding <= OnboardingState.NarrativeLevelOne;
        var seamless = !inOnboarding && LevelNumber <= LastSeamlessLevel && revampService.GetConfig().SeamlessGameplay;
        Action leave =
            Opening is { } films ? films.OnLevelFinished
            : seamless ? OnPlayNext
            : OnLeave;
        endGame.StartLevelCompletedSequence(
            inOnboarding ? leave : OnPlayNext,
            leave,
            Context,
            inOnboarding,
            ChefsHatEarned
        );
    }

    private void FailForLackOfMoves()
    {
        EndPlay();
        kitchen.Manager.GameFail();
        gameUIView.NoPossibleMoves(() => Fail(GameEndReason.NoMoreMoves));
    }

    private void Fail(GameEndReason reason)
    {
        EndPlay();
        gameUIView.SceneObject.SetActive(false);
        Context.GameEndReason = reason;
        gameParameters.Fail(Report(reason));
    }

    private GameFinishedData Report(GameEndReason reason)
    {
        Statistics.TriggerEndGameExtraTracking(Context, reason, IsTutorialLevel);
        return Statistics.GetGameFinishData(reason) with
        {
            IngredientsLeft = gameUIView.Goal.GoalAmount - gameUIView.Goal.CurrentAmount,
            CashCalculation = endGame.CashCalculation,
            ChefHatsEarned = ChefsHatEarned,
        };
    }
}
