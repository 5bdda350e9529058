/*
 * Offers a level in a popup and, once the player accepts, leads into gameplay. OnPlay creates the
 * level context and caches it, SelectBoosters writes the choice into that same object, and
 * StartOfferedLevel passes it to PlayButtonClicked, which clears the meta views, moves the camera
 * and changes the application state. OnPlay therefore has to run before the other two.
 */
using Pellum.Shell;
using Pellum.UI;

namespace Pellum.MetaGame;

// The road from the play button, through the pre-level popup, into the truck.
public sealed partial class MetaViewController
{
    /// <summary>The level that the pre-level popup offers.</summary>
    private GamePlayLevelContext cachedGamePlayContext = null!;

    /// <summary>
    /// Starts out completed, so it does not count as an offer until OnPlay replaces it with the
    /// task that shows the popup.
    /// </summary>
    private Task levelOffer = Task.CompletedTask;

    /// <summary>Whether the pre-level popup is up, or on its way.</summary>
    public bool IsOfferingLevel => !levelOffer.IsCompleted || popupManager2.IsShowing(PopupId.PreLevelPop);

    public void OnPlay(bool showAsChild)
    {
        var level = gamePlayLevelContextProvider.CreateContext(viewContext, LoadGameSource.LandingScreen);
        cachedGamePlayContext = level;
        TrackPlayButton(level.LevelNumber);

        var args = new PreGameUIPopup.PreGameUIPopupArgs(
            OnPlay: () => StartOfferedLevel().Forget(),
            OnClose: () => popupManager2.HidePopupAsync(PopupId.PreLevelPop).Forget(),
            Retry: false,
            level.LevelNumber,
            level.LevelObjectives,
            level.GetGameMode(),
            level.GameRoundId,
            level.FromLevelSelector,
            BumbPregameBooster: default,
            SelectBoosters,
            ShowExitButton: false,
            IsTutorialLevel: false
        );
        levelOffer = popupManager2.ShowPopupAsync(PopupId.PreLevelPop, showAsChild, animate: true, [args]);
        // Nobody awaits the popup, but the task stays in the field so that IsOfferingLevel covers
        // the time before it has fully appeared.
        levelOffer.Forget();
    }

    /// <summary>Offers a level to a player who wants more chef hats.</summary>
    public void ChefHatContinue()
    {
        (screenManager.GetActiveScreen() as TaskListView)?.OnCloseButtonClicked();
        OnPlay(showAsChild: false);
    }

    /// <summary>
    /// Replaces any earlier selection instead of adding to it.
    /// </summary>
    public void SelectBoosters(IEnumerable<PellumItemType> boosters) => cachedGamePlayContext.Boosters = [.. boosters];

    public async Task PlayButtonClicked(GamePlayLevelContext context)
    {
        // Each step is awaited, so the views are closed before the camera moves, and the state
        // changes only after the camera transition.
        await Hide();
        await pellumCameraController.DoCameraTransition(PellumCameraStates.Gameplay);

        // The level switches this camera off once its own are on, so that no frame is left without one.
        PellumSplunkTiming.StartTiming(TimingType.LandingToGame);
        truckController.GetTruck()?.Get<TruckPropHiding>()?.Show();
        eventService.Trigger(new LoadGamePlay(LoadGameSource.LandingScreen));
        applicationStateMachine.Transition(ApplicationStateEvents.PlayGame, context);
    }

    private async Task StartOfferedLevel()
    {
        await hudManager.HideHudElementAsync(HudId.TopHud, animate: false);
        await PlayButtonClicked(cachedGamePlayContext);
    }

    private void TrackPlayButton(int level)
    {
        var tracker = narrativeTutorialTracker;
        // The finished level decides the step: after FirstLevelFinished, the play button counts
        // towards the level two tutorial. Any state but these three gives null, and then the
        // tracker's time is not reset either.
        Action? track = onboardingProvider.GetCurrentState() switch
        {
            OnboardingState.FirstLevelFinished => () =>
                tracker.Track(LevelTwoTutorialTrackingStep.playButtonClicked, level),
            OnboardingState.SecondLevelFinished => () =>
                tracker.Track(LevelThreeTutorialTrackingStep.playButtonClicked, level),
            OnboardingState.ThirdLevelFinished => () =>
                tracker.Track(LevelFourTutorialTrackingStep.playButtonClicked, level),
            _ => null,
        };
        if (track is null)
            return;
        tracker.ResetTime();
        track();
    }
}
