using Orvel.Constants;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tools;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>What a level hands back to the meta-game: its report as won or failed, and the player's way on or out.</summary>
public sealed class LevelResults(
    LevelRound round,
    LevelPhases phases,
    LevelStatistics statistics,
    LevelTutorial tutorial,
    EndGameSequenceSystem endGame,
    GameUIView gameUIView,
    KitchenStage kitchen,
    IGameCallbackApi gameParameters,
    IRevampService revampService,
    PopupManager2 popupManager,
    ILocalPersister saves,
    IOnboardingProvider onboardingProvider
)
{
    /// <summary>Up to this level, the variant with seamless play goes straight on to the next.</summary>
    private const int LastSeamlessLevel = 9;

    private OnboardingState Onboarding => onboardingProvider.GetCurrentState();

    private int ChefsHatEarned =>
        round.Context.LevelNumber < revampService.GetConfig().UnlockTasksAtLevel ? 0 : round.ChefHatsReceived;

    /// <summary>Reports the level won, with its pay, and shows what it earned.</summary>
    public void Win()
    {
        var wonIn = round.Number;
        // The tomatoes of the win are saved with its pay, or a kill between the two would count them twice.
        using (saves.SaveTogether())
            gameParameters.Win(Report(GameEndReason.Victory));
        if (round.Number == wonIn)
            ShowLevelCompleted();
    }

    /// <summary>Ends play, and reports the level failed.</summary>
    public void Fail(GameEndReason reason)
    {
        phases.End();
        gameUIView.SceneObject.SetActive(false);
        round.Context.GameEndReason = reason;
        gameParameters.Fail(Report(reason));
    }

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
