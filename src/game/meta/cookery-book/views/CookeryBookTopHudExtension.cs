/*
 * Connects the event's progressor to a progress bar, a stream of tomatoes and two popups. Setup
 * must supply the args before Activate, which registers the popups, offers this widget as a reward
 * action and has the progressor pay out. Later the reward phase calls RunAction: the first tomato
 * to land polls the recorded steps and starts UpdateProgressionFlow, which moves the bar and
 * pauses for a popup at each prize. Activate and DeActivate are a pair, since the second takes
 * back the registrations of the first.
 */
using Orvel.Constants;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>
/// The cookery book on the landing screen. Prizes are paid as soon as it appears, but it shows the book as it was before
/// the last levels, and catches up step by step when its turn among the rewards has come.
/// </summary>
public sealed class CookeryBookTopHudExtension : Component, IGameExtension, IActionProvider, IAction
{
    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly IUILocationRegistry uiLocationRegistry = null!;

    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly ISkipService skipService = null!;

    [Inject]
    private readonly IRevampService revampService = null!;

    private CookeryBookProgressBar bar = null!;
    private FlyingTomatoesController flyingTomatoesController = null!;
    private GuiInteractionTracker guiInteractionTrackerClickBar = null!;
    private Args args = null!;

    /// <summary>What the event hands to its widget.</summary>
    public sealed record Args(ICookeryBookProgressor Progressor, CookeryBookAssetConfig AssetConfig);

    public static Template Template { get; } = new(nameof(CookeryBookTopHudExtension), Build);

    /// <summary>
    /// Reads through args, so any use before Setup fails on null.
    /// </summary>
    private ICookeryBookProgressor Progressor => args.Progressor;

    public void Setup(object? arg) => args = (Args)arg!;

    /// <summary>
    /// The args and the parts that Build creates must be in place by now. The bar is initialised
    /// before the progressor moves on.
    /// </summary>
    public void Activate()
    {
        popupManager.AddPopup(PopupId.CookeryBookEventRewardPopup, args.AssetConfig.RewardSequencePopup);
        popupManager.AddPopup(PopupId.CookeryBookEventPopup, args.AssetConfig.ProgressionPopup);
        actionService.RegisterActionProvider(
            ActionType.EnterMetaRewardState,
            EnterMetaRewardStateActionPriority.EventProgress,
            this
        );
        SceneObject.SetActive(true);
        bar.Init(Progressor);
        Progressor.ProgressAndDeliverRewards();

        // With no tomatoes to fly, there will be no show to catch up in.
        if (Progressor.PeekCollectablesAdded() == 0)
            bar.SetInitialProgression();
    }

    /// <summary>
    /// A finished book is restarted here and not when its last tier is reached, so the maxed state
    /// stays on show for as long as the widget is active.
    /// </summary>
    public void DeActivate()
    {
        popupManager.RemoveEventPopup(PopupId.CookeryBookEventRewardPopup);
        popupManager.RemoveEventPopup(PopupId.CookeryBookEventPopup);
        actionService.UnRegisterActionProvider(ActionType.EnterMetaRewardState, this);
        if (Progressor.GetCurrentTierProgress().IsMaxTier)
            Progressor.Restart();
    }

    /// <summary>
    /// A tap opens the popup with no leave callback, since nothing waits for it to close. Introduce
    /// is the caller that waits.
    /// </summary>
    public void ClickBar()
    {
        guiInteractionTrackerClickBar.TrackInteraction();
        ShowEventPopup(onLeave: null, firstTimeInVorra: false).Forget();
    }

    /// <summary>
    /// Offers the widget itself even when nothing was earned; RunAction deals with a count of zero.
    /// </summary>
    public IEnumerable<IAction> EvaluateActions() => [this];

    /// <summary>
    /// Runs the catch-up as a coroutine. With zero collectables it only settles the bar and ends
    /// after a frame; otherwise it waits for the tomatoes and then for the bar's own flow, which
    /// may outlast them.
    /// </summary>
    public IEnumerator RunAction()
    {
        var added = (int)Progressor.PeekCollectablesAdded();
        if (added == 0)
        {
            bar.SetInitialProgression();
            yield return null;
            yield break;
        }

        // Stays null until the first landing. It is read again only after the sequence has ended,
        // so the wait below sees the task that the callback stored.
        Task? update = null;
        skipService.AllowSkip();
        yield return flyingTomatoesController.RewardSequence(bar.CollectableIcon, added, OnTomatoLanded);
        yield return update;
        skipService.ResetSkip();
        yield return null;

        // Runs once per arrival. With 5 tomatoes the icon bumps 5 times, but ??= polls the
        // progressions and starts the flow on the first landing only; a second flow would move the
        // same bar at the same time.
        void OnTomatoLanded()
        {
            bar.BumpIcon();
            update ??= UpdateProgressionFlow(Progressor.PollRecentProgressions());
        }
    }

    /// <summary>Tomatoes still in the air are the widget's own, and go with it.</summary>
    public void CleanUp() { }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    /// <summary>
    /// Fills the fields that Activate and RunAction rely on. The tomatoes get a canvas of their own
    /// on top, so they fly above the button and not inside its scaled rectangle.
    /// </summary>
    private static void Build(SceneObject root)
    {
        var slot = root.FullRect();
        var widget = root.Add(new CookeryBookTopHudExtension());
        var button = slot.AddRect("CookeryBook", 700f, 140f).At(20f, 36f).Scaled(0.86f).PoppingIn(0.15f);
        button.AddIcon("ui/icons/cookery-book", 150f).At(-330f, 6f).Turned(10f);
        widget.bar = CookeryBookProgressBar.AddTo(button, 520f);
        button.AsButton(widget.ClickBar);
        widget.guiInteractionTrackerClickBar = button.AddTracker(
            Gui.PellumTruckLandingScreen,
            GuiElement.PellumCookeryBook
        );

        var stage = root.AddCanvas("Tomatoes", UiOrder.OnTop);
        widget.flyingTomatoesController = stage.Attach(
            new FlyingTomatoesController(stage.AddRect("RewardsEarnedPopup").At(0f, -620f))
        );
    }

    /// <summary>
    /// Plays back the recorded steps. The first entry is the starting point, so the loop begins at
    /// 1 and animates from each entry to the next; a list of one moves nothing. For tiers 0, 0, 1
    /// it fills the bar in tier 0, sees that the next entry is in tier 1, shows tier 0's prize, and
    /// then animates the step into tier 1.
    /// </summary>
    private async Task UpdateProgressionFlow(List<CookeryBookTierProgress> steps)
    {
        for (var i = 1; i < steps.Count && !steps[i - 1].IsMaxTier; i++)
        {
            var step = steps[i];
            if (step.IsMaxTier)
            {
                // A maxed step has no target to animate towards. The break leaves only the loop,
                // so the introduction below can still follow.
                bar.SetMaxedState();
                break;
            }

            // The target is set before the bar moves, so the prize on show belongs to the tier
            // being filled.
            bar.UpdateRewardTarget(step);
            await bar.UpdateProgressBar(step, steps[i - 1]);

            // Levels played back to back can each leave the bar full; the prize belongs to the last of them.
            if (i + 1 < steps.Count && steps[i + 1].CurrentTier > step.CurrentTier)
                await RewardFlow(step.TargetReward!);
            await Tasks.NextFrame();
        }

        if (!Progressor.HasSeenPopupForTheFirstTime())
            await Introduce();
    }

    /// <summary>
    /// Returns only when the player has closed the prize popup, which holds back the next step of
    /// the bar.
    /// </summary>
    private async Task RewardFlow(ItemAmount reward)
    {
        // Ends the skipping that RunAction allowed for the flight before the popup goes up.
        skipService.ResetSkip();
        bar.PlayRewardVfx();

        // ShowPopupAsync may finish while the popup is still open, so closing is awaited
        // separately. TrySetResult tolerates a second close, where SetResult would throw.
        var collected = new TaskCompletionSource();
        var location = uiLocationRegistry.GetUILocationForItemType(reward.ItemType);
        var popupArgs = new CookeryBookRewardPopup.Args(
            OnClose: () => collected.TrySetResult(),
            OnShowHud: null,
            [new(reward.ItemType, reward.Amount, bar.Reward, location)]
        );
        // The bar's own prize is hidden because the popup has been handed the same object to
        // present the reward from.
        bar.Reward.SetActive(false);
        await popupManager.ShowPopupAsync(PopupId.CookeryBookEventRewardPopup, animate: false, args: [popupArgs]);
        await collected.Task;
    }

    /// <summary>
    /// The seen mark is set once the popup has been shown, before the player leaves it, so an
    /// interrupted wait does not bring the introduction back.
    /// </summary>
    private async Task Introduce()
    {
        var left = new TaskCompletionSource();
        await ShowEventPopup(() => left.TrySetResult(), revampService.GetConfig().Vorra);
        Progressor.SetHasSeenPopupForTheFirstTime();
        await left.Task;
    }

    /// <summary>
    /// The same callback fills both of the popup's callback slots, so whoever waits on it must
    /// accept being called twice, as Introduce does with TrySetResult.
    /// </summary>
    private async Task ShowEventPopup(Action? onLeave, bool firstTimeInVorra) =>
        await popupManager.ShowPopupAsync(
            PopupId.CookeryBookEventPopup,
            args: [new CookeryBookEventPopup.Args(onLeave, onLeave, Progressor, firstTimeInVorra)]
        );
}
