/*
 * Prepares a level start: it shows the goal, gathers the chosen boosters and passes them on when
 * the player presses play. Setup fills selectedBoosters through the events of the slots it
 * creates, and clicks then add to it or take from it. OnClickPlay spends a life and calls Play,
 * which hands over the boosters, uses them up and starts the level; without a life it opens the
 * out-of-lives popup, whose callback tries again. Buying a booster opens a child popup and
 * rebuilds the slots afterwards.
 */
using System.Globalization;
using Orvel.Constants;
using Pellum.Board;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.UI;

/// <summary>Stands before every level: shows its goal, lets the player choose boosters, and spends them with a life.</summary>
public sealed partial class PreGameUIPopup() : StandardPopup(PopupId.PreLevelPop)
{
    [Inject]
    private readonly IBoosterService boosterService = null!;

    [Inject]
    private readonly ILifeService lifeService = null!;

    [Inject]
    private readonly PellumGameModeCollection gameModes = null!;

    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly NarrativeTutorialTracker tutorialTracker = null!;

    [Inject]
    private readonly IUIService uiService = null!;

    private readonly List<PreGameBoosterButton> boosterButtons = [];
    /// <summary>
    /// Filled by the slots' events, and by SelectRunningBoosters in a tutorial. Play and OnClose
    /// empty it, so one answer's choice does not carry over to the next.
    /// </summary>
    private readonly List<PellumItemType> selectedBoosters = [];
    private PreGameUIPopupArgs popupArgs = null!;

    /// <summary>The level on offer, and who hears the player's answer.</summary>
    /// <param name="FromLevelSelector">Nothing is spent, and every booster is free.</param>
    /// <param name="BumbPregameBooster">The booster that has just been bought, or 0.</param>
    /// <param name="OnSpawnBoosters">Receives the chosen boosters, before <paramref name="OnPlay"/> runs.</param>
    /// <param name="ShowExitButton">True hides the close button.</param>
    /// <param name="IsTutorialLevel">Running boosters come along even if they are still locked.</param>
    public sealed record PreGameUIPopupArgs(
        Action? OnPlay,
        Action OnClose,
        bool Retry,
        int LevelNumber,
        int GoalAmount,
        GameMode GameMode,
        long GameRoundId,
        bool FromLevelSelector,
        PellumItemType BumbPregameBooster,
        Action<List<PellumItemType>> OnSpawnBoosters,
        bool ShowExitButton,
        bool IsTutorialLevel,
        IReadOnlySet<PellumItemType>? PreSelection = null
    )
    {
        /// <summary>
        /// Drops the old preselection, so WithPreSelections has to be called after this and not
        /// before.
        /// </summary>
        public PreGameUIPopupArgs WithBumpPregameBooster(PellumItemType itemType) =>
            this with
            {
                BumbPregameBooster = itemType,
                PreSelection = null,
            };

        public PreGameUIPopupArgs WithPreSelections(IReadOnlySet<PellumItemType> selection) =>
            this with
            {
                PreSelection = selection,
            };
    }

    protected override InjectionContainers Container => InjectionContainers.PellumGame;

    private int Level => popupArgs.LevelNumber;

    public override void Setup(object?[]? args)
    {
        popupArgs = Argument<PreGameUIPopupArgs>(args);
        // Has to come before the slots are made, because they report boosters that start out
        // chosen while they are being set up.
        selectedBoosters.Clear();
        SetupBoosterButtons(popupArgs);
        if (popupArgs.IsTutorialLevel)
            SelectRunningBoosters();

        ShowLevel();
        // Answer switched both off when the player last pressed one of them.
        playButton.Interactable = closeButton.Interactable = true;
        closeButton.SceneObject.SetActive(!popupArgs.ShowExitButton);
        shownTracker.TrackShow(
            popupArgs.Retry ? Gui.PellumFailedLevelPopup : Gui.PellumPreLevelPopup,
            TrackingHelper.LevelDetails(Level)
        );
    }

    protected override void OnEnable() => boosterService.OnBoosterRemoved += OnBoosterRemoved;

    protected override void OnDisable() => boosterService.OnBoosterRemoved -= OnBoosterRemoved;

    protected override async Task InternalShow(OpenType type, bool animate)
    {
        await base.InternalShow(type, animate);

        // A quick player has answered while the popup was still sliding in.
        if (!playButton.Interactable)
            return;

        uiService.BlockInteractions();
        // Walks a copy, because the list can be cleared or rebuilt during an await, and going on
        // through a changed list would throw. One lock breaks at a time, with the player's input
        // blocked until the last is done.
        foreach (var button in boosterButtons.ToArray())
            await button.ShouldUnlockBooster();
        uiService.AllowInteractions();

        // Turns the callback into something to await, so that showing counts as finished only once
        // the actions are done. TrySetResult puts up with being called twice.
        var actionsDone = new TaskCompletionSource();
        actionService.TriggerActions(ActionType.PreLevelPopup, () => actionsDone.TrySetResult());
        await actionsDone.Task;
    }

    protected override async Task InternalHide(CloseType type, bool animate)
    {
        // It stays in view behind the booster shop.
        if (type == CloseType.PAUSE)
        {
            Audio.TriggerEvent(HideSound);
            return;
        }
        await base.InternalHide(type, animate);
        // Comes after the base call, so that the slots stay in view while the popup leaves. A
        // pause returns earlier and keeps them.
        TearDownBoosterButtons();
    }

    private void ShowLevel()
    {
        var mode = gameModes.GetGameMode(popupArgs.GameMode);
        headerText.Text = FormattableString.Invariant($"LEVEL {Level}");
        gameModeText.Text = GameModeUtil.GetGameModeName(popupArgs.GameMode);
        goalAmountText.Text = FormattableString.Invariant($"x{popupArgs.GoalAmount}");
        goalHint.Text = mode.IntroText;
        objectiveIcon.SetSprite(mode.Icon);
        playButton.Caption().Text = popupArgs.Retry ? "TRY AGAIN" : "PLAY";
    }

    /// <summary>
    /// Takes the arguments as a parameter because OnBoosterBought passes an altered copy, while
    /// popupArgs stays as Setup received it.
    /// </summary>
    private void SetupBoosterButtons(PreGameUIPopupArgs args)
    {
        TearDownBoosterButtons();
        foreach (var pair in BoosterSlots.BoosterTypes)
        {
            var button = PreGameBoosterButton.Template.Instantiate<PreGameBoosterButton>(boosterContainer.Transform);
            // The count is read before the slot is added, so the values run 0.18, 0.25, 0.32 and
            // the slots pop in one after another.
            button.PoppingIn(0.18f + 0.07f * boosterButtons.Count);
            button.BoosterSelected += Select;
            button.BoosterDeSelected += type => selectedBoosters.Remove(type);
            button.BuyBooster += OnBuyBooster;
            button.Populate(pair, args);
            boosterButtons.Add(button);
        }
    }

    private void TearDownBoosterButtons()
    {
        foreach (var button in boosterButtons)
            button.Hidden().SceneObject.Destroy();
        // Without this, OnBoosterRemoved could still find a destroyed slot and refresh it.
        boosterButtons.Clear();
    }

    private void Select(PellumItemType booster)
    {
        // The same booster can be reported more than once: by a slot that is refreshed or rebuilt,
        // or by both its slot and SelectRunningBoosters.
        if (!selectedBoosters.Contains(booster))
            selectedBoosters.Add(booster);
    }

    private void SelectRunningBoosters()
    {
        foreach (var (_, unlimited) in BoosterSlots.BoosterTypes)
        {
            if (boosterService.GetActiveBooster(unlimited) is { IsActive: true })
                Select(unlimited);
        }
    }

    private void OnBoosterRemoved(Booster booster)
    {
        // Refresh may report the booster as chosen again, so the removal comes after it and has
        // the last word. When a timer runs out, the slot is found by its unlimited type and falls
        // back to what the player owns.
        boosterButtons.Find(button => button.DealsWith(booster.Conf.ItemType))?.Refresh();
        selectedBoosters.Remove(booster.Conf.ItemType);
    }

    private void OnBuyBooster(PellumItemType booster)
    {
        var offer = new BuyBoosterPopup.BuyBoosterPopupArgs(
            () => OnBoosterBought(booster),
            ShowPregamePopupAgain,
            Level,
            booster
        );
        PopupManager.ShowPopupAsync(PopupId.BuyBoosterPopup, showAsChild: true, args: [offer]).Forget();
    }

    private void OnBoosterBought(PellumItemType booster)
    {
        // Keeps the earlier choices that are still in stock and adds the new booster. Timed ones
        // are left out, since their slots report themselves while they run. With A chosen and B
        // just bought, the new slots start with A and B selected, and only B is bumped.
        var chosen = selectedBoosters
            .Where(type => boosterService.GetUnusedBooster(type) is { Booster.Conf.IsTimeLimited: false })
            .Append(booster);
        SetupBoosterButtons(popupArgs.WithBumpPregameBooster(booster).WithPreSelections(chosen.ToHashSet()));
        ShowPregamePopupAgain();
    }

    private void ShowPregamePopupAgain() =>
        PopupManager.HidePopupAsync(PopupId.BuyBoosterPopup, animate: false).Forget();

    private Task OnClickPlay()
    {
        // Goes first, so that a second click can't spend a second life.
        Answer();
        TrackOnboarding();
        // The popup stays open in this case and the selection is kept, so that OnOutOfLivesQuit
        // can still play with it.
        if (!TrySpendLife())
            return PopupManager.ShowPopupAsync(PopupId.OutOfLives, args: [(Action)OnOutOfLivesQuit, Level]);

        Play();
        return HideSelf();
    }

    private Task OnClose()
    {
        Answer();
        selectedBoosters.Clear();
        popupArgs.OnClose();
        return HideSelf();
    }

    private void Answer()
    {
        playButton.Interactable = closeButton.Interactable = false;
        PlayButtonSound();
    }

    /// <summary>
    /// Tries for a life once more, as the player may have got one in the meantime. If so, the level
    /// starts with the boosters chosen before; if not, this counts as closing.
    /// </summary>
    private void OnOutOfLivesQuit()
    {
        if (TrySpendLife())
            Play();
        else
            popupArgs.OnClose();
    }

    /// <summary>
    /// From the level selector the first test settles it, and the life service isn't asked.
    /// </summary>
    private bool TrySpendLife() => popupArgs.FromLevelSelector || lifeService.UseLife(popupArgs.GameRoundId, Level);

    private void Play()
    {
        // Works on a copy, so that neither the clearing nor a booster removed while spending
        // disturbs the loop. OnSpawnBoosters gets the very list that is then spent, so a receiver
        // that changed it would change what is used up.
        List<PellumItemType> chosen = [.. selectedBoosters];
        selectedBoosters.Clear();
        popupArgs.OnSpawnBoosters(chosen);
        if (!popupArgs.FromLevelSelector)
            chosen.ForEach(Spend);
        popupArgs.OnPlay?.Invoke();
    }

    private void Spend(PellumItemType booster)
    {
        // Skips a booster with no unused stock, such as a running one that was never held as a
        // single item.
        if (boosterService.GetUnusedBooster(booster) is not { NumberOf: > 0 })
            return;

        boosterService.UseBooster(
            booster,
            new ItemTransactionContext
            {
                Feature = GameFeature.PellumPreLevelBooster,
                FeatureDetails = "consumableBoosterConsumed",
                GameRoundId = popupArgs.GameRoundId,
                Progression = Level.ToString(CultureInfo.InvariantCulture),
            }
        );
    }

    /// <summary>
    /// Each of these levels has its own set of tracking steps; other levels report nothing. It runs
    /// before a life is asked for, so a click without lives counts too.
    /// </summary>
    private void TrackOnboarding()
    {
        if (Level == 2)
            tutorialTracker.Track(LevelTwoTutorialTrackingStep.startLevelPopupClicked, Level);
        else if (Level == 3)
            tutorialTracker.Track(LevelThreeTutorialTrackingStep.startLevelPopupClicked, Level);
        else if (Level == 4)
            tutorialTracker.Track(LevelFourTutorialTrackingStep.startLevelPopupClicked, Level);
    }
}
