using Orvel.Constants;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Level;

/// <summary>
/// The ends of play, as the phases reach them: a win with its last blast and its pay; a loss with its offer of more
/// moves; a board without a move; a quit.
/// </summary>
public sealed class LevelEnding(
    LevelRound round,
    LevelPhases phases,
    LevelResults results,
    LevelTutorial tutorial,
    ExtraMovesOffer extraMoves,
    EndGameSequenceSystem endGame,
    GameUIView gameUIView,
    KitchenStage kitchen,
    IActionService actionService,
    NarrativeTutorialTracker narrativeTutorialTracker,
    IAudioService audioService,
    IOnboardingProvider onboardingProvider
)
{
    public void Attach()
    {
        phases.Won += Won;
        phases.Completed += CompleteLevel;
        phases.RanOut += RunOutOfMoves;
        phases.RanDry += FailForLackOfMoves;
    }

    /// <summary>The player has declined more moves: the chef droops and her customer walks off.</summary>
    public void OnFail()
    {
        kitchen.Manager.GameFail();
        results.Fail(GameEndReason.MissionFailed);
    }

    public void GiveUp() => results.Fail(GameEndReason.QuitButton);

    /// <param name="blast">True for the moves left to become power-ups that go off; false to only pay for them.</param>
    private void Won(bool blast)
    {
        if (!blast)
        {
            tutorial.Clear();
            endGame.PlanLastBlast();
            phases.Complete();
            return;
        }

        if (onboardingProvider.GetCurrentState() == OnboardingState.NarrativeLevelOne)
            narrativeTutorialTracker.Track(NarrativeOnboardingTrackingStep.playerCollectsAllIngredients);
        StreamlineMarker.Mark("Won");
        tutorial.Clear();
        endGame.StartLastBlast();
    }

    /// <summary>Counts the pay of a won level, reports it, and shows it.</summary>
    private void CompleteLevel()
    {
        round.ChefHatsReceived = PellumChefHatCalculator.CalculateChefHatsEarned();
        audioService.TriggerEvent(LuvraEventsEnums.G_Com_Gameplay_Skip);
        endGame.CountCash();

        round.Context.ViewContext?.EnvironmentTransform?.SceneObject.SetActive(true);
        actionService.TriggerActions(ActionType.LevelCompleted);
        results.Win();
    }

    private void RunOutOfMoves()
    {
        StreamlineMarker.Mark("Lost");
        gameUIView.OutOfMoves(() => extraMoves.Make(round.Context, OnFail));
    }

    private void FailForLackOfMoves()
    {
        kitchen.Manager.GameFail();
        gameUIView.NoPossibleMoves(() => results.Fail(GameEndReason.NoMoreMoves));
    }
}
