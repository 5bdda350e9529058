/*
 * Builds the stage once and runs it any number of times: AddTo creates the views, Open resets
 * them, obtains the rewards and starts OpenSequence, and Close clears up whatever is left. The
 * routines of the opening and the collecting share the state kept here: the arguments of the
 * current run, the list of cards and the canvas for things in flight. Open returns at once, and
 * the end of a run is reported through OnDone in the arguments.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>
/// The presentation of a reward: a box flies in and opens, cards line up, and on a tap each flies to where its item
/// lives. The counters are held back meanwhile, so that they go up as the prizes land.
/// </summary>
internal sealed partial class RewardStage : Component
{
    public const string CollectButtonName = "CollectButton";

    private const float RowHeight = 330f;
    /// <summary>
    /// The spawn point is derived from this: -330 + 150 = -180, between the box and the row at 330.
    /// </summary>
    private const float BoxHeight = -330f;

    private readonly IRewardPanel panel;
    private readonly CanvasGroup whole;
    private readonly CanvasGroup background;
    private readonly Image flash;
    private readonly RewardBox box;
    private readonly StackLayout contentParent;
    private readonly StackLayout fourContentParent;
    private readonly Transform itemSpawnTransform;
    private readonly Label tapToCollectText;
    private readonly Button button;
    private readonly LootBoxItemOnboardingView[] onBoardingItems;

    /// <summary>Holds what is in the air, in front of the top bar.</summary>
    private readonly Canvas flights;

    /// <summary>
    /// The cards of the current run, filled by SpawnCards and emptied by Close. Entries stay after
    /// their views are destroyed on landing, so check that a view is alive before using it late in
    /// a run.
    /// </summary>
    private readonly List<ItemViewTuple> items = [];

    [Inject]
    private readonly TruckCustomizationConfig customizationConfig = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    [Inject]
    private readonly IEpisodeProgressor episodeProgressor = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    [Inject]
    private readonly IUILocationRegistry locations = null!;

    [Inject]
    private readonly IMimicInventory mimicInventory = null!;

    [Inject]
    private readonly ITaskTracking taskTracking = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    /// <summary>
    /// Null until the first Open and replaced by each one. The routines read it at every step, so a
    /// new Open must not overlap a running sequence.
    /// </summary>
    private RewardPopupArgs popupArgs = null!;
    private RewardTargets targets = null!;

    /// <summary>
    /// Only builds views; the injected services are still null here. The ribbon belongs to the
    /// background group and fades with it, whereas whole covers the page. The last call puts
    /// everything in the state that Open also starts from.
    /// </summary>
    private RewardStage(RectTransform page, IRewardPanel panel)
    {
        this.panel = panel;
        whole = page.Group();
        background = page.AddRect("Background").Fill().Group();
        background.AddDim();
        background.AddRibbon("REWARD", UISprites.RibbonOrange).Top(300f).PoppingIn(0.15f);
        flash = page.AddTint(Palette.Cream);

        box = RewardBox.AddTo(page, BoxHeight);
        itemSpawnTransform = page.AddRect("ItemSpawn").At(0f, BoxHeight + 150f).Transform;
        contentParent = page.AddRow(48f).At(0f, RowHeight);
        fourContentParent = page.AddRow(14f).At(0f, RowHeight);
        onBoardingItems =
        [
            LootBoxItemOnboardingView.Build(page, "ui/icons/cookery-book", "Gran's recipes").At(-294f, RowHeight),
            LootBoxItemOnboardingView.Build(page, "ui/icons/truck", "Gran's old truck").At(0f, RowHeight),
            LootBoxItemOnboardingView.Build(page, "ui/icons/map", "The open road").At(294f, RowHeight),
        ];
        tapToCollectText = page.AddLabel("TAP TO COLLECT", TextStyles.Heading(72f, Palette.Navy))
            .Bottom(270f)
            .Breathing(0.04f, 1.2f);
        button = page.AddBlocker().Named(CollectButtonName);
        flights = page.SceneObject.AddCanvas("Flights", UiOrder.OnTop + 1);
        ResetLook();
    }

    /// <summary>
    /// The stage is a component on the caller's own scene object, so Open's SetActive switches on
    /// that object and not a separate child.
    /// </summary>
    public static RewardStage AddTo(SceneObject root, IRewardPanel panel) =>
        root.Add(new RewardStage(root.FullRect(), panel));

    /// <param name="findRewards">Asked only after the claim is reported, as granting may move the story on.</param>
    public void Open(RewardPopupArgs args, Func<IReadOnlyList<ItemAmount>> findRewards)
    {
        popupArgs = args;
        taskTracking.TrackGuiInteractionEvent(
            Gui.PellumTaskScreen,
            GuiElement.PellumTaskClaimReward,
            taskTracking.CreateTaskAndLocationDetails(episodeProgressor)
        );
        SceneObject.SetActive(true);
        // An earlier run may have left the page transparent or the backdrop and prompt showing, so
        // the look is reset before anything new starts.
        ResetLook();

        // Granting can happen inside this call, so it is made once and its result feeds both the
        // inventory deltas and the cards. An empty list, as VorraRewardPopup gives on return from
        // a child popup, adds no delta but still runs the sequence.
        var rewards = findRewards();
        foreach (var reward in rewards)
            mimicInventory.ApplyDelta(MimicInventorySource.Task, reward.ItemType, reward.Amount);
        StartRoutine(OpenSequence(rewards));
    }

    /// <summary>
    /// Can come after a finished run or in the middle of one. Views still alive are destroyed
    /// whether they are in a row or in the air, and then the flights canvas is swept of coins,
    /// glints and landing bursts. The effects on the target buttons lie outside that canvas, so
    /// targets removes them.
    /// </summary>
    public void Close()
    {
        // Comes first so that no further coins are released into the canvas being emptied.
        Tweens.Kill(this);
        foreach (var card in items.Where(card => card.View.IsAlive()))
            card.View.Destroy();
        // Works on a copy of the children, as destroying them may change the collection being
        // walked.
        foreach (var flying in flights.Transform.Children.ToArray())
            flying.SceneObject.Destroy();
        items.Clear();
        targets.DestroyEffects();
        button.ClearListeners();
        eventService.Trigger(new HudClosedEvent(HudId.LootBox));
    }

    /// <summary>
    /// Injection has to come first: RewardTargets is handed the services it fills in.
    /// </summary>
    protected override void OnCreate()
    {
        this.Inject(InjectionContainers.Meta);
        targets = new(locations, eventService, mimicInventory, customizationConfig, panel.OnTruckPartsArrived);
    }

    /// <summary>
    /// The tweens are stopped before the alpha is set, or a fade still running from FadeAway would
    /// pull the page back towards transparent.
    /// </summary>
    private void ResetLook()
    {
        whole.KillTweens();
        (whole.Alpha, flash.Alpha) = (1f, 0f);
        Array.ForEach(onBoardingItems, card => card.SceneObject.SetActive(false));
        tapToCollectText.SceneObject.SetActive(false);
        background.SceneObject.SetActive(false);
        button.Interactable = false;
        box.WaitOffScreen();
    }

    private readonly record struct ItemViewTuple(SceneObject View, ItemAmount Amount)
    {
        /// <summary>
        /// Read live from the view: the place in the row after dealing, but the source point while
        /// the card waits to be dealt. Take a copy before moving the card.
        /// </summary>
        public Vector3 Position => View.Transform.Position;
    }
}
