/*
 * Puts up the landing screen and connects its buttons and top bar to the rest of the class.
 * ShowLandingScreen moves the camera, shows the top bar, shows the screen, registers its buttons
 * and then announces that it is shown. Those buttons lead to the level offer, the level selector
 * and the truck editor. Setup and SetChefObject have to run before the fields they fill are used.
 * Button callbacks start asynchronous work without awaiting it.
 */
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Shows the views of the meta-game, and decides where each of their buttons leads.</summary>
public sealed partial class MetaViewController(
    ScreenManager screenManager,
    HudManager hudManager,
    TruckController truckController,
    PopupManager2 popupManager2,
    IEventService eventService,
    PellumCameraController pellumCameraController,
    IApplicationStateMachine applicationStateMachine,
    IGamePlayLevelContextProvider gamePlayLevelContextProvider,
    IAudioService audioService,
    IEnvironmentContextProvider contextProvider,
    IAddressableContextProvider addressableContextProvider,
    IEpisodeProgressor episodeProgressor,
    StreetCornerCollection streetCornerCollection,
    IBadgeService badgeService,
    ITaskTracking taskTracking,
    IOnboardingProvider onboardingProvider,
    NarrativeTutorialTracker narrativeTutorialTracker,
    IRevampService revampService
) : IScreenNavigationHandler
{
    /// <summary>
    /// This field and the four below are null until Setup and SetChefObject fill them, although
    /// their types do not admit it.
    /// </summary>
    private IStateMachine<MetaSubStateEvents, MetaSubStates> stateMachine = null!;
    private ViewContext viewContext = null!;
    private TruckEnvironmentAnchor truckEnvironmentAnchor = null!;
    private string garageBackground = null!;
    private SceneObject chef = null!;

    /// <summary>
    /// Looked up at each use, so it follows a change of the environment context.
    /// </summary>
    private PellumItemType CurrentTruck => contextProvider.GetContext().CurrentTruck;

    /// <summary>Hands over the objects of the landing scene.</summary>
    public void Setup(
        IStateMachine<MetaSubStateEvents, MetaSubStates> subStateMachine,
        ViewContext view,
        TruckEnvironmentAnchor anchor,
        string garage
    ) =>
        (stateMachine, viewContext, truckEnvironmentAnchor, garageBackground) = (subStateMachine, view, anchor, garage);

    public void SetChefObject(SceneObject chefObject) => chef = chefObject;

    /// <summary>Closes every popup, then every screen.</summary>
    public async Task Hide()
    {
        await popupManager2.CloseAll();
        await screenManager.CloseAll();
    }

    /// <summary>Hides the landing screen alone.</summary>
    public Task HideAsync() => screenManager.HideScreenAsync(ScreenId.LandingScreen, animate: false);

    public async Task ShowLandingScreen(bool showTopBar)
    {
        // Read before the await, so that a visit that ends during the camera move can be told from
        // a call made outside a visit. If the state goes from a visiting one to LeaveState, the
        // method stops; if it was Init from the start, the method goes on and shows the screen.
        var wasVisiting = IsVisiting;
        await pellumCameraController.DoCameraTransition(PellumCameraStates.Default);
        if (wasVisiting && !IsVisiting)
            return;

        // The early return above skips the event at the end as well, so its listeners hear nothing
        // of a show that was given up.
        ShowTopBar(showTopBar);
        await ShowLandingScreenUI();
        eventService.Trigger(new MetaViewControllerShownEvent());
    }

    public async Task ShowLandingScreenUI()
    {
        // If the panel is null or of another type, the pattern fails and no button is registered.
        if (await InitLandingScreenAsync() is LandingScreen screen)
            SetupLandingScreenButtons(screen);
    }

    /// <summary>
    /// Passes the teams, task list and story callbacks as arguments; the play, level selector and
    /// truck editor buttons are registered separately, by SetupLandingScreenButtons.
    /// </summary>
    public async Task<PanelScreen?> InitLandingScreenAsync()
    {
        var args = new LandingScreen.Args(OnTeamsButton, animate => ShowTaskList(animate).Forget(), OnStoryButton);
        return (await screenManager.ShowScreenAsync(ScreenId.LandingScreen, animate: false, [args])).Panel;
    }

    public void SetupLandingScreenButtons(LandingScreen landingScreen)
    {
        landingScreen.RegisterPlayButton(() => OnPlay(showAsChild: false));
        landingScreen.RegisterLevelSelectButton(OnLoadLevelSelector);
        landingScreen.RegisterTruckEditorButton(OnTruckEdit);
    }

    /// <summary>
    /// With false the HUD element is still requested, only with the Hidden state. The request is
    /// not awaited, so callers go on at once.
    /// </summary>
    public void ShowTopBar(bool initiallyShown)
    {
        var args = new TopHudController.Args(
            initiallyShown ? TopBarVisibilityState.Default : TopBarVisibilityState.Hidden,
            OnShowLandingScreen: () => ShowLandingScreen(showTopBar: true).Forget(),
            OnPlayCall: ChefHatContinue,
            HudLocation.META
        );
        hudManager.ShowHudElementAsync(HudId.TopHud, animate: false, [args]).Forget();
    }

    public void OnLoadLevelSelector()
    {
        eventService.Trigger(new StartLevelSelectorEvent());
        applicationStateMachine.LoadLevelSelector(CurrentTruck);
    }

    /// <summary>Builds the street anew, behind the loading screen.</summary>
    public void ReloadLandingScreen()
    {
        // The null check covers a reload before any environment has been placed.
        truckEnvironmentAnchor.CurrentEnvironment?.Destroy();
        applicationStateMachine.LoadMetaScreen();
    }

    /// <summary>Switches to another truck.</summary>
    public void LoadLandingScreen(EnvironmentContext environmentContext) =>
        stateMachine.Transition(
            MetaSubStateEvents.SwitchTruck,
            new MetaSubStateContext(CurrentTruck, LandingScreenEntrySource.SwitchTruck, environmentContext)
        );

    /// <summary>
    /// False in Init and LeaveState, and true in any other state.
    /// </summary>
    private bool IsVisiting => stateMachine.GetCurrentState() is not (MetaSubStates.Init or MetaSubStates.LeaveState);
}
