/*
 * Runs one booster slot: it works out the slot's state from the booster service and the popup's
 * arguments, has the face draw it, and turns clicks into events. Populate must come first, since
 * it injects the services and sets the booster pair and arguments that the rest reads. Refresh
 * picks the state anew through ChooseState and reports a booster that is chosen or running, while
 * a click moves the state directly. The slot keeps no list of chosen boosters; whoever listens to
 * its events does that.
 */
using Orvel.Constants;
using Pellum.Shared;
using static Pellum.UI.PreGameBoosterButtonState;

namespace Pellum.UI;

/// <summary>One booster slot of the pre-level popup: locked, for sale, owned, chosen, or running on a timer.</summary>
public sealed class PreGameBoosterButton : Component
{
    /// <summary>
    /// Seconds between two updates of the countdown text, which spares rewriting it in every frame.
    /// </summary>
    private const float TimerInterval = 1f;

    [Inject]
    private readonly IBoosterService boosterService = null!;

    [Inject]
    private readonly ITimeProvider timeProvider = null!;

    [Inject]
    private readonly IBadgeService badgeService = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    private PreGameBoosterFace face = null!;
    private GuiInteractionTracker selectBooster = null!;
    private GuiInteractionTracker deSelectBooster = null!;
    private GuiInteractionTracker buyButton = null!;
    private PreGameUIPopup.PreGameUIPopupArgs args = null!;
    private BoosterPair boosterType;
    private float nextTime;

    public event Action<PellumItemType>? BoosterSelected;
    public event Action<PellumItemType>? BoosterDeSelected;
    public event Action<PellumItemType>? BuyBooster;

    public static Template Template { get; } = new(nameof(PreGameBoosterButton), Build);

    public PreGameBoosterButtonState CurrentState { get; private set; }

    private PellumItemType Booster => boosterType.Consumable;

    /// <summary>
    /// No record of unused boosters counts as zero, which ChooseState turns into NoBoosters.
    /// </summary>
    private int Owned => boosterService.GetUnusedBooster(Booster)?.NumberOf ?? 0;

    /// <summary>The booster unlocks at this very level, and the player has not yet seen that happen.</summary>
    private bool IsUnlockDue =>
        boosterService.IsBoosterUnlocked(Booster, out var level, out var unlockLevel)
        && level == unlockLevel
        && !badgeService.GetBadgeShowing(Booster);

    /// <summary>Subscribe first: a booster that starts out chosen is reported from inside this call.</summary>
    public void Populate(BoosterPair boosterTypes, PreGameUIPopup.PreGameUIPopupArgs popupArgs)
    {
        // Not left to the creation callback: that waits until the popup's sheet is switched on.
        this.Inject(InjectionContainers.Root);
        (boosterType, args) = (boosterTypes, popupArgs);
        face.SetIcon(BoosterSlots.AssetMap[Booster].Sprite);
        Refresh();
        // This has to follow Refresh, which sets the state it tests. A bought booster that did not
        // come out as Selected, say because its timer is running, gets no bump.
        if (CurrentState == Selected && args.BumbPregameBooster == Booster)
            face.Bump();
    }

    /// <summary>
    /// A running booster is reported as its unlimited type and a chosen one as its consumable type.
    /// Every call reports again, so a listener has to cope with duplicates, as the popup's Select
    /// does.
    /// </summary>
    public void Refresh()
    {
        UpdateUI(ChooseState());
        if (CurrentState == Locked)
            ShowUnlockProgress();
        else if (CurrentState == UnlimitedTimerActive)
            BoosterSelected?.Invoke(boosterType.Unlimited);
        else if (CurrentState == Selected)
            BoosterSelected?.Invoke(Booster);
    }

    public bool DealsWith(PellumItemType itemType) => itemType == Booster || itemType == boosterType.Unlimited;

    /// <summary>Breaks the lock, if that is due. It is remembered, so it plays once.</summary>
    public async Task ShouldUnlockBooster()
    {
        if (!IsUnlockDue)
            return;

        face.HideUnlockProgress();
        await face.StrainLock();
        // Straining the lock takes about a second, and the popup may have destroyed its slots by
        // then.
        if (!this.IsAlive())
            return;

        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Box_Opens_Play);
        face.BurstLock();
        // This has to precede Refresh: until the badge is marked as shown, IsUnlockDue stays true
        // and ChooseState would answer Locked again.
        badgeService.SetBadgeShowing(Booster, true);
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (CurrentState == UnlimitedTimerActive && Time.Now > nextTime)
            ShowTimeLeft();
    }

    private static void Build(SceneObject root)
    {
        var slot = root.Add(new PreGameBoosterButton());
        slot.face = new PreGameBoosterFace(root);
        slot.face.Button.Clicked += slot.OnClick;
        slot.selectBooster = slot.AddTracker(Gui.PellumPreLevelPopup, GuiElement.BoosterOnGenericButton);
        slot.deSelectBooster = slot.AddTracker(Gui.PellumPreLevelPopup, GuiElement.BoosterOffGenericButton);
        slot.buyButton = slot.AddTracker(Gui.PellumPreLevelPopup, GuiElement.BuyPreGameBoosterGenericButton);
    }

    /// <summary>
    /// The first match wins, so the order is the rule: the level selector overrides locks and
    /// stock, a lock hides a running timer, and a running timer hides how many are owned.
    /// PreSelection counts only for a booster that is unlocked, not running and in stock.
    /// </summary>
    private PreGameBoosterButtonState ChooseState()
    {
        if (args.FromLevelSelector)
            return AlwaysAllowBoosters;
        // A booster that unlocks at level 5 is still Locked here when the player reaches level 5,
        // until its lock has been broken on screen. At level 6 it is no longer due and opens
        // without the animation.
        if (!boosterService.IsBoosterUnlocked(Booster) || IsUnlockDue)
            return Locked;
        if (boosterService.GetActiveBooster(boosterType.Unlimited) is not null)
            return UnlimitedTimerActive;
        if (Owned < 1)
            return NoBoosters;
        return args.PreSelection?.Contains(Booster) == true ? Selected : AvailableBoostersNonSelected;
    }

    /// <summary>
    /// Raises no events and does not consult PreSelection. OnClick relies on that: a Refresh there
    /// would go back to the preselected choice and could undo the click.
    /// </summary>
    private void UpdateUI(PreGameBoosterButtonState newState)
    {
        CurrentState = newState;
        face.Show(newState, Owned);
        ShowTimeLeft();
    }

    private void ShowUnlockProgress()
    {
        // Locked covers two cases. A booster still short of its level shows its progress; one that
        // is unlocked and only waits for its lock to break has none left to show.
        if (boosterService.IsBoosterUnlocked(Booster, out var level, out var unlockLevel))
            face.HideUnlockProgress();
        else
            face.UpdateBoosterUnlockProgress(level, unlockLevel);
    }

    /// <summary>
    /// Runs on each change of state as well as from OnUpdate, so the countdown is right from the
    /// first moment instead of a second later. Without a running booster the text is left alone.
    /// </summary>
    private void ShowTimeLeft()
    {
        nextTime = Time.Now + TimerInterval;
        if (boosterService.GetActiveBooster(boosterType.Unlimited) is { } running)
            face.ShowTimeLeft(running.ExpirationDate - timeProvider.GetCurrentDateTimeUtc());
    }

    private void OnClick()
    {
        var details = TrackingHelper.BoosterDetails(Booster, args.LevelNumber);
        // Locked and UnlimitedTimerActive have no case, since the face makes the button
        // unclickable in both.
        switch (CurrentState)
        {
            case NoBoosters:
                buyButton.TrackInteractionWithDetails(details);
                BuyBooster?.Invoke(Booster);
                break;
            case Selected:
                deSelectBooster.TrackInteractionWithDetails(details);
                BoosterDeSelected?.Invoke(Booster);
                UpdateUI(args.FromLevelSelector ? AlwaysAllowBoosters : AvailableBoostersNonSelected);
                break;
            case AvailableBoostersNonSelected or AlwaysAllowBoosters:
                selectBooster.TrackInteractionWithDetails(details);
                BoosterSelected?.Invoke(Booster);
                UpdateUI(Selected);
                face.Sparkle();
                break;
        }
        audioService.TriggerEvent(LuvraEventsEnums.Com_Generic_Button_Play);
    }
}
