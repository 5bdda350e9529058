/*
 * Keeps the top bar in step with whatever screen, popup or overlay is in front. Events about these
 * are looked up in TopBarStates, and the state found there goes to UpdateUIState, which has
 * TopBarArrangement work out the visible and lifted widgets and then applies that to each of them.
 * Build makes the widgets and Setup supplies the location and callbacks that later arrangements
 * and clicks read. Inventory and booster events are followed while the component is enabled, the
 * others only between InternalShow and InternalHide.
 */
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.UI;

/// <summary>The top bar: cash, lives, chef hats and settings, arranged for whatever is in front.</summary>
public sealed class TopHudController : HudPanel
{
    private const float RowDepth = 90f;
    private const float CoinsX = -350f;
    private const float LivesX = -18f;
    private const float ChefHatsX = 264f;
    private const float SettingsX = 458f;
    /// <summary>
    /// The right end, which is free in a level because the arrangements that put a life at stake
    /// show neither chef hats nor settings.
    /// </summary>
    private const float LivesInLevelX = 380f;

    [Inject]
    private readonly IEventService events = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly ScreenManager screenManager = null!;

    [Inject]
    private readonly IBoosterService boosterService = null!;

    [Inject]
    private readonly ILevelProgressionService levelProgression = null!;

    [Inject]
    private readonly IUILocationRegistry locations = null!;

    [Inject]
    private readonly IMimicInventory mimicInventory = null!;

    [Inject]
    private readonly IRevampService revampService = null!;

    private Button coins = null!;
    private Button chefHats = null!;
    private Button settings = null!;
    private LivesWidget lives = null!;
    /// <summary>
    /// Stands in until Setup runs, so that the arrangement has a location to read.
    /// </summary>
    private Args args = new(TopBarVisibilityState.Hidden, null, null, HudLocation.META);
    /// <summary>
    /// True from the tap that opens the out-of-lives popup until that popup reports its closing or
    /// the bar hides.
    /// </summary>
    private bool livesShowing;

    /// <summary>How the bar starts, and what the continue buttons of its popups do.</summary>
    public sealed record Args(
        TopBarVisibilityState InitialState,
        Action? OnShowLandingScreen,
        Action? OnPlayCall,
        HudLocation Location
    );

    public TopBarVisibilityState CurrentState { get; private set; }

    /// <summary>Plays the loss of a life on the bar, if one is on screen, and then calls back.</summary>
    public static IEnumerator AnimateLifeLostIfShown(Action? onDone)
    {
        if (Scenes.FindOfType<TopHudController>() is { } bar)
            yield return bar.AnimateLifeLost(onDone);
        else
            onDone?.Invoke();
    }

    /// <summary>
    /// Expects an Args as the first element and throws on a null array or another type. The field
    /// is set first because UpdateUIState reads the location from it.
    /// </summary>
    public override void Setup(object?[]? args)
    {
        this.args = (Args)args![0]!;
        if (CurrentState == TopBarVisibilityState.Default)
            CurrentState = this.args.InitialState;
        UpdateUIState(this.args.InitialState);
    }

    /// <summary>
    /// Unlimited lives have nothing to lose, so the callback then comes at once; otherwise it waits
    /// for the effect to end or time out.
    /// </summary>
    public IEnumerator AnimateLifeLost(Action? onDone)
    {
        if (!lives.IsUnlimited)
            yield return lives.LoseLife();
        onDone?.Invoke();
    }

    public void SetLifeState(LifeState state) => lives.SetLifeState(state);

    protected override void OnCreate() => this.Inject(InjectionContainers.Root);

    protected override void OnEnable()
    {
        events.Subscribe<MimicInventoryUpdatedEvent>(OnInventoryUpdated);
        boosterService.OnBoosterRemoved += OnBoosterRemoved;
        // Read afresh, since inventory events that came while the bar was disabled did not reach
        // it.
        coins.Caption().SetNumber(mimicInventory.Get(PellumItemType.Cash));
        chefHats.Caption().SetNumber(mimicInventory.Get(PellumItemType.PellumChefHat));
    }

    protected override void OnDisable()
    {
        events.Unsubscribe<MimicInventoryUpdatedEvent>(OnInventoryUpdated);
        boosterService.OnBoosterRemoved -= OnBoosterRemoved;
    }

    protected override Task InternalShow(OpenType type, bool animate)
    {
        // Publishes where the icons are, so that other code can find them by UILocation;
        // InternalHide withdraws them again.
        locations.RegisterLocation(UILocation.Gold, coins.Icon().Transform);
        locations.RegisterLocation(UILocation.ChefHats, chefHats.Icon().Transform);
        locations.RegisterLocation(UILocation.Lives, lives.Icon.Transform);
        // Each subscription here needs its counterpart in InternalHide, or a bar that is shown
        // again would handle the event twice.
        events.Subscribe<ScreenShowStartedEvent>(OnScreenChanged);
        events.Subscribe<Popup2ShownEvent>(OnPopupShown);
        events.Subscribe<Popup2HiddenEvent>(OnPopupHidden);
        events.Subscribe<HudShownEvent>(OnHudShown);
        events.Subscribe<HudClosedEvent>(OnHudClosed);
        events.Subscribe<TopBarUpdateLivesEvent>(OnUpdateLives);
        return base.InternalShow(type, animate);
    }

    protected override Task InternalHide(CloseType type, bool animate)
    {
        // Lets the popup be opened after the next show even if its closing was never reported.
        livesShowing = false;
        locations.UnRegisterLocation(UILocation.Gold);
        locations.UnRegisterLocation(UILocation.ChefHats);
        locations.UnRegisterLocation(UILocation.Lives);
        events.Unsubscribe<ScreenShowStartedEvent>(OnScreenChanged);
        events.Unsubscribe<Popup2ShownEvent>(OnPopupShown);
        events.Unsubscribe<Popup2HiddenEvent>(OnPopupHidden);
        events.Unsubscribe<HudShownEvent>(OnHudShown);
        events.Unsubscribe<HudClosedEvent>(OnHudClosed);
        events.Unsubscribe<TopBarUpdateLivesEvent>(OnUpdateLives);
        return base.InternalHide(type, animate);
    }

    [Panel(HudId.TopHud)]
    private static void Build(SceneObject root)
    {
        var bar = root.Add(new TopHudController());
        var screen = root.FullRect();
        // The callback goes through the bar and reads its args on the click, so it uses those of
        // the latest Setup, not those at build time.
        bar.coins = AddCounterButton(
                screen,
                "Coins",
                PriceButtons.CashIcon,
                270f,
                () => bar.Explain(PopupId.CoinsPopup)
            )
            .Top(RowDepth, CoinsX);
        bar.coins.Caption().Fill(78f, 0f, 54f, 12f);
        bar.coins.AddIcon(UISprites.BadgePlus, 72f).Right(14f, 3f);
        bar.lives = LivesWidget.Build(screen, bar.OnMoreLives).Top(RowDepth, LivesX).PoppingIn();
        bar.chefHats = AddCounterButton(
                screen,
                "ChefHats",
                "ui/icons/chef-hat",
                214f,
                () => bar.Explain(PopupId.ChefHatsPopup)
            )
            .Top(RowDepth, ChefHatsX);
        bar.settings = screen
            .AddSquare(Glyphs.Gear, Hue.Orange, bar.OnSettings, 112f)
            .Named("SettingsButton")
            .Top(RowDepth, SettingsX)
            .PoppingIn();
    }

    /// <summary>
    /// Starts at "0" until OnEnable writes the real count. It must not grey out, because
    /// UpdateUIState disables a counter just when it is lifted to draw the eye.
    /// </summary>
    private static Button AddCounterButton(Component screen, string name, string icon, float width, Action onClick) =>
        screen
            .AddCounter(icon, "0", width)
            .Named(name)
            .Touchable(margin: 14f)
            .AsButton(onClick)
            .With(button => button.GreysWhenDisabled = false)
            .PoppingIn();

    private static void Place(Component widget, TopBarWidgets which, TopBarArrangement arrangement)
    {
        widget.SceneObject.SetActive(arrangement.Shown.HasFlag(which));
        // Lowering is as necessary as lifting: the widget would otherwise keep the height that an
        // earlier state gave it and stay above the popups.
        if (arrangement.OnTop.HasFlag(which))
            widget.Lift(UiOrder.OnTop);
        else
            widget.Lower();
    }

    private void UpdateUIState(TopBarVisibilityState newState)
    {
        // CurrentState is still the previous state here and must be overwritten only afterwards.
        // ChefHatNotHighlighted depends on it: when ChefHatsPopup opens over the task list, the
        // previous state is ChefHatsOnly and the chef hats stay alone, merely lowered; from any
        // other state the usual bar is shown.
        var arrangement = TopBarArrangement.Of(
            newState,
            CurrentState,
            args.Location,
            !revampService.GetConfig().DisableTasks,
            lives.IsUnlimited
        );
        CurrentState = newState;

        Place(coins, TopBarWidgets.Coins, arrangement);
        Place(lives, TopBarWidgets.Lives, arrangement);
        Place(chefHats, TopBarWidgets.ChefHats, arrangement);
        Place(settings, TopBarWidgets.Settings, arrangement);
        // A lifted counter lies above the popup and must not open another one from there. The
        // lives need no such line, as LivesWidget sets its own button from the LifeState.
        coins.Interactable = !arrangement.OnTop.HasFlag(TopBarWidgets.Coins);
        chefHats.Interactable = !arrangement.OnTop.HasFlag(TopBarWidgets.ChefHats);
        // Moves to the middle of the row when nothing else is shown.
        chefHats.Top(RowDepth, arrangement.Shown == TopBarWidgets.ChefHats ? 0f : ChefHatsX);
        lives.Top(RowDepth, arrangement.LifeAtStake ? LivesInLevelX : LivesX);
        // Also ends the RealNoButton that a lost life leaves behind, so the button for more lives
        // can come back with the next arrangement.
        lives.SetLifeState(arrangement.LifeAtStake ? LifeState.Mimic : LifeState.Real);
    }

    /// <summary>
    /// No active screen counts as ScreenId.None, which the table does not list, so the bar hides.
    /// </summary>
    private void ArrangeFor(ScreenId? screen) =>
        UpdateUIState(
            TopBarStates.ScreenStates.GetValueOrDefault(screen ?? ScreenId.None, TopBarVisibilityState.Hidden)
        );

    private void OnScreenChanged(ScreenShowStartedEvent started) => ArrangeFor(started.Id);

    private void OnPopupShown(Popup2ShownEvent shown)
    {
        if (TopBarStates.PopupStates.TryGetValue(shown.Id, out var state))
            UpdateUIState(state);
    }

    /// <summary>
    /// Goes back to the state of the active screen, not to that of a popup still open below: when
    /// BuyBoosterPopup closes on the landing screen, the bar returns to Default. A popup that is
    /// not listed did not change the bar, so its closing does not either.
    /// </summary>
    private void OnPopupHidden(Popup2HiddenEvent hidden)
    {
        if (TopBarStates.PopupStates.ContainsKey(hidden.Id))
            ArrangeFor(screenManager.GetActiveScreen()?.ScreenId);
    }

    private void OnHudShown(HudShownEvent shown)
    {
        if (TopBarStates.HudStates.TryGetValue(shown.Id, out var state))
            UpdateUIState(state);
    }

    /// <summary>
    /// Follows the same rule as a closing popup: only a listed overlay sends the bar back to its
    /// screen's state.
    /// </summary>
    private void OnHudClosed(HudClosedEvent closed)
    {
        if (TopBarStates.HudStates.ContainsKey(closed.Id))
            ArrangeFor(screenManager.GetActiveScreen()?.ScreenId);
    }

    private void OnUpdateLives(TopBarUpdateLivesEvent _) => lives.Pulse();

    /// <summary>
    /// When the unlimited lives run out, the heart pulses as it returns to a counted number; other
    /// boosters do not concern the bar.
    /// </summary>
    private void OnBoosterRemoved(Booster booster)
    {
        if (booster.Conf.ItemType == PellumItemType.PellumUnlimitedLife)
            lives.Pulse();
    }

    /// <summary>
    /// Shows the amount that the event carries. Items without a counter here are ignored.
    /// </summary>
    private void OnInventoryUpdated(MimicInventoryUpdatedEvent update)
    {
        var widget = update.PellumItemType switch
        {
            PellumItemType.Cash => coins,
            PellumItemType.PellumChefHat => chefHats,
            _ => null,
        };
        if (widget is null)
            return;

        widget.Caption().SetNumber(update.Amount);
        // Completed first, so that rewards in quick succession do not punch a counter that is
        // already enlarged.
        widget.Transform.CompleteTweens();
        widget.Transform.PunchScale(new Vector3(0.1f), 0.25f, vibrato: 1).SetEase(Ease.OutBack);
    }

    private void OnMoreLives()
    {
        // Ignores further taps while the popup is open or on its way, which would otherwise stack
        // a second one.
        if (livesShowing)
            return;

        livesShowing = true;
        var level = (int)levelProgression.GetCurrentLevel(PellumItemType.PellumLevelProgression);
        // The arguments go by position: first the callback that clears livesShowing, then the
        // level.
        popupManager.ShowPopupAsync(PopupId.OutOfLives, args: [(Action)OnMoreLivesClosed, level]).Forget();
    }

    private void OnMoreLivesClosed() => livesShowing = false;

    private void OnSettings() =>
        popupManager.ShowPopupAsync(PopupId.SettingsPop, args: [new SettingsPopup.Args(OnClose: null)]).Forget();

    /// <summary>
    /// Both the coins and the chef hats popup are handed ChefHatsPopup.Args, with the play callback
    /// from Setup, which may be null.
    /// </summary>
    private void Explain(PopupId popup) =>
        popupManager
            .ShowPopupAsync(popup, showAsChild: true, args: [new ChefHatsPopup.Args(args.OnPlayCall, OnClose: null)])
            .Forget();
}
