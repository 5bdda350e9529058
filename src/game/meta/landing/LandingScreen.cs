/*
 * Drives the landing screen from setup to close. OnCreate injects the services, Setup takes the
 * callbacks, subscribes to events and wires the buttons, InternalShow reveals the screen and
 * unlocks the buttons last, and InternalHide undoes this. Taps pass through a shared lock and
 * click sound before reaching a callback. Level number, badges and story state are read from their
 * services at each update, so the update methods can be called whenever something changes.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>The hub between levels. It decides which buttons show; where they lead is up to its callbacks.</summary>
public sealed partial class LandingScreen() : PanelScreen(ScreenId.LandingScreen)
{
    /// <summary>How long, in milliseconds, all buttons ignore taps after one of them took one.</summary>
    public const int SpeedTapPreventionDelay = 1000;

    private const PellumItemType Progression = PellumItemType.PellumLevelProgression;
    private const Gui ScreenElement = Gui.PellumTruckLandingScreen;

    [Inject]
    private readonly IEpisodeProgressor episodeProgressor = null!;

    [Inject]
    private readonly ILevelProgressionService levelProgression = null!;

    [Inject]
    private readonly IRevampService revampService = null!;

    [Inject]
    private readonly IBadgeService badgeService = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly IUILocationRegistry locationRegistry = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    [Inject]
    private readonly StreetCornerCollection streetCorners = null!;

    [Inject]
    private readonly ITruckCustomizationTracking customizationTracking = null!;

    [Inject]
    private readonly ITaskTracking taskTracking = null!;

    [Inject]
    private readonly IOnboardingProvider onboardingProvider = null!;

    [Inject]
    private readonly IMimicInventory mimicInventory = null!;

    /// <summary>
    /// Empty until Setup replaces it, so the null-conditional calls do nothing before then.
    /// </summary>
    private Args callbacks = new(null, null, null);
    private Action? onPlay;
    private Action? onEditTruck;

    /// <summary>Where the buttons for teams, tasks and travel lead. The task list is told whether to animate.</summary>
    public sealed record Args(Action? OnTeamsButton, Action<bool>? OnEpisodeButton, Action? OnStoryButton);

    /// <summary>
    /// Only stored and handed out; ResetButtonHandlers ties it to no button.
    /// </summary>
    public Action? OnLevelSelector { get; private set; }

    private RevampConfig Config => revampService.GetConfig();

    /// <summary>
    /// The buttons that share the tap lock and click sound, including those currently hidden. A new
    /// button must be added here to get them. The array is built on each read from fields that
    /// Assemble fills, so it must not be used earlier.
    /// </summary>
    private Button[] AllButtons =>
        [
            upgradeButton,
            vorraTruckButton,
            teamsButton,
            storiesButton,
            playButton,
            taskButton,
            continueEpisodesButton.Button,
        ];

    /// <summary>
    /// The handler looks the callback up at the moment of the tap, so registering after Setup
    /// works, and a later registration replaces the earlier one.
    /// </summary>
    public void RegisterPlayButton(Action callback) => onPlay = callback;

    public void RegisterTruckEditorButton(Action callback) => onEditTruck = callback;

    public void RegisterLevelSelectButton(Action callback) => OnLevelSelector = callback;

    /// <summary>
    /// Expects an Args as the first argument; another type fails the cast. The two subscriptions
    /// made here last until the screen is closed, not merely hidden.
    /// </summary>
    public override void Setup(object?[]? args)
    {
        callbacks = (Args)args![0]!;
        UpdateView();
        UpdateTruckRedDot();
        eventService.Subscribe<InventoryItemUpdatedEvent>(OnInventoryItemUpdated);
        eventService.Subscribe<StreetCornerChangedEvent>(OnStreetCornerChanged);
        ResetButtonHandlers();
        SetupStoryButtons();
        Arrange(Config.Vorra);
        base.Setup(args);
    }

    public void UpdateView()
    {
        headerLabel.Text = episodeProgressor.GetPlayerTaskList().Title;
        UpdatePlayButton();
    }

    public void UpdatePlayButton()
    {
        // Past the last level the next one is drawn at random from earlier levels, so the button
        // says just PLAY instead of promising a number.
        var cleared = levelProgression.IsOnMaxLevel(Progression);
        allLevelsCleared.SetActive(cleared);
        playButtonText.Text = cleared
            ? "PLAY"
            : FormattableString.Invariant($"LEVEL {levelProgression.GetCurrentLevel(Progression)}");
    }

    public void UpdateTruckRedDot()
    {
        // Both truck buttons get the dot, as Arrange decides which of them is visible.
        var showing = badgeService.GetBadgeShowing(TruckController.TRUCK_BADGE_ID);
        newUpgradeButton.SetActive(showing);
        vorraTruckButtonRedDot.SetActive(showing);
    }

    public void DisableButtons() => Array.ForEach(AllButtons, button => button.Interactable = false);

    public void EnableButtons() => Array.ForEach(AllButtons, button => button.Interactable = true);

    protected override void OnCreate()
    {
        // Must come first: the tracking calls below use injected fields. The street sign must also
        // have been made by Assemble by the time this runs.
        this.Inject(InjectionContainers.Meta);
        customizationTracking.TrackCustomization(TruckCustomizationCategory.Exterior);
        customizationTracking.TrackCustomization(TruckCustomizationCategory.Interior);
        customizationTracking.TrackCustomization(TruckCustomizationCategory.Menu);
        screenStreetSign.Initialize();
    }

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        // Locks the buttons until the sign and the extension points are ready, so no tap lands on
        // a half-prepared screen.
        DisableButtons();
        customizationTracking.TrackGuiShowEvent(
            ScreenElement,
            customizationTracking.CreateCustomizationAndLocationDetails()
        );
        SceneObject.SetActive(true);
        locationRegistry.RegisterLocation(UILocation.PlayButton, playButtonText.Transform);
        locationRegistry.RegisterLocation(UILocation.TruckButton, vorraTruckButton.Transform);
        callsToAction.Listen();

        await SetStreetCornerName();
        // The screen may have been hidden while the sign was being set. Going on would light
        // markers and unlock buttons on a screen that is no longer shown.
        if (!SceneObject.ActiveSelf)
            return;

        callsToAction.ShowCallToAction();
        UpdateRDL();
        await extensionPointContainer.Setup();
        EnableButtons();
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        DisableButtons();
        locationRegistry.UnRegisterLocation(UILocation.PlayButton);
        callsToAction.StopListening();
        extensionPointContainer.Hide();
        vorraView.Teardown();
        // A hide of another type keeps Setup's subscriptions, so the level number and street sign
        // stay current while the screen is out of sight.
        if (type == CloseType.CLOSE)
        {
            eventService.Unsubscribe<InventoryItemUpdatedEvent>(OnInventoryItemUpdated);
            eventService.Unsubscribe<StreetCornerChangedEvent>(OnStreetCornerChanged);
        }
        return base.InternalHide(type, animate);
    }

    private void ResetButtonHandlers()
    {
        foreach (var button in AllButtons)
        {
            // Setup may run more than once on the same buttons; without clearing, each tap would
            // then call its action several times.
            button.ClearListeners();
            // Added before the button's own action, and it disables the buttons before its first
            // await, so they are already locked when the action runs.
            button.Clicked += () => SpeedTapPreventerHandler().Forget();
            button.Clicked += () => audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Button_Play);
        }
        playButton.Clicked += () => onPlay?.Invoke();
        teamsButton.Clicked += () => callbacks.OnTeamsButton?.Invoke();
        storiesButton.Clicked += () => callbacks.OnStoryButton?.Invoke();
        taskButton.Clicked += () => OnTasksClicked(animate: true);
        continueEpisodesButton.Button.Clicked += () => OnContinueEpisodesClicked().Forget();
        upgradeButton.Clicked += OnEditTruck;
        vorraTruckButton.Clicked += OnEditTruck;
    }

    private async Task SpeedTapPreventerHandler()
    {
        DisableButtons();
        // Tasks.Delay takes seconds. Dividing by 1000f rather than 1000 keeps fractions: 1500
        // milliseconds would give 1.5, not 1.
        await Tasks.Delay(SpeedTapPreventionDelay / 1000f);
        EnableButtons();
    }

    private void OnEditTruck()
    {
        customizationTracking.TrackGuiInteractionEvent(
            ScreenElement,
            GuiElement.PellumTruckSelectionButton,
            customizationTracking.CreateCustomizationAndLocationDetails()
        );
        onEditTruck?.Invoke();
        // Read again after the callback, which may have changed the badge.
        UpdateTruckRedDot();
    }

    /// <summary>
    /// The event's content is ignored: an update of whichever item rereads the level, as the
    /// progression is itself an item type.
    /// </summary>
    private void OnInventoryItemUpdated(InventoryItemUpdatedEvent _) => UpdatePlayButton();

    /// <summary>
    /// Nobody waits for the sign here, so its task is let go.
    /// </summary>
    private void OnStreetCornerChanged(StreetCornerChangedEvent _) => SetStreetCornerName().Forget();
}
