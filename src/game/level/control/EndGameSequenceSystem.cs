/*
 * Runs the end of a won level, from turning the moves left into power-ups to the won popup.
 * StartLastBlast changes the board, then starts a routine that simulates the blast while the
 * banner and the flights are shown, and hands over to playback when both are done. CountCash has
 * to run before StartLevelCompletedSequence, which passes the earned total to the popup. The
 * injected LastBlastData holds the flags that link the routines with OnUpdate, where a key or
 * pointer press skips ahead.
 */
using Pellum.Board;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The show of a won level: its banner, the moves that fly onto the board, their blast, and the won popup.</summary>
public sealed class EndGameSequenceSystem : Component
{
    private const int EffectPoolSize = 10;
    /// <summary>
    /// Counts only towards the time that the simulation is given; the banner itself ends through
    /// its callback.
    /// </summary>
    private const float BannerSeconds = 1.4f;
    /// <summary>
    /// Time for the last power-up to land before the replaced pieces are hidden.
    /// </summary>
    private const float LastFlightSeconds = 0.5f;
    private const int OpeningLevel = -1;

    [Inject]
    private readonly LevelCore core = null!;

    [Inject]
    private readonly GameUIView gameUIView = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly NarrativeTutorialTracker narrativeTutorialTracker = null!;

    /// <summary>
    /// Decides the kinds of the power-ups, while their cells come from the level's own generator.
    /// </summary>
    [Inject(IRandom.MetaIdentifier)]
    private readonly IRandom random = null!;

    [Inject]
    private readonly LastBlastData lastBlast = null!;

    /// <summary>The power-ups of the moves left that found no piece, which a win without its blast still pays for.</summary>
    private List<SwitcherTags> unplaced = [];

    /// <summary>True from the win on.</summary>
    public bool IsBlasting => lastBlast.LastBlastActivated;

    /// <summary>Nothing until the last blast has been counted.</summary>
    public CashCalculation CashCalculation { get; private set; }

    public void Reset()
    {
        // Routines stop first, so that a show still running cannot go on with the state cleared
        // below.
        StopAllRoutines();
        lastBlast.Reset();
        CashCalculation = default;
        unplaced = [];
    }

    /// <summary>Runs up to the start of the blast's playback, whose end is the end of a turn like any other.</summary>
    public void StartLastBlast()
    {
        lastBlast.LastBlastActivated = true;
        // The plan is an argument, so the board has changed before the routine starts to simulate
        // it.
        StartRoutine(LastBlast(PlanLastBlast()));
    }

    /// <summary>
    /// With 5 moves left and 3 pieces, three placements are returned and two kinds are kept for
    /// CountCash. Called on its own, it leaves IsBlasting false, so the cash is then counted from
    /// the board.
    /// </summary>
    public List<BoosterPlacement> PlanLastBlast()
    {
        var plan = EndGameBoosterPlacement.Place(core.MovesLeft, random);
        unplaced = plan.Unplaced;
        return plan.Placed;
    }

    /// <summary>
    /// Pays for every power-up that took part in the blast or, if there was none, that stands ready for it or was planned
    /// for a move left without a piece.
    /// </summary>
    public void CountCash()
    {
        CashCalculation = PellumCashCalculator.CalculateCashEarned(
            difficulty: 0,
            Count(SwitcherTags.FishPiece),
            Count(SwitcherTags.BombPiece),
            Count(SwitcherTags.StripPiece),
            Count(SwitcherTags.ColorBombPiece),
            extraGold: 0
        );

        // During a blast only the scheduler's actors count. Otherwise, two bombs on the board and
        // one unplaced bomb make 3. Only bombs and strips can be unplaced, so the other kinds come
        // from the board alone.
        int Count(SwitcherTags tag) =>
            IsBlasting
                ? core.Scheduler.ActorsOf(tag).Count
                : core.ViewFactory.FetchActivePool(tag).Count + unplaced.Count(kind => kind == tag);
    }

    public void StartLevelCompletedSequence(
        Action onNext,
        Action onLeave,
        GamePlayLevelContext context,
        bool inNarrativeOnboarding,
        int chefHatsRecived
    )
    {
        // Reads SkipActive for the opening level, so it must run before Reset.
        TrackOnboarding(context.LevelNumber);
        var showNext = context.Source != LoadGameSource.LevelSelector;
        StartRoutine(
            ShowWonPopup(
                new(
                    onNext,
                    onLeave,
                    CashCalculation.TotalCashEarned,
                    context.LevelNumber,
                    inNarrativeOnboarding,
                    chefHatsRecived,
                    showNext
                ),
                inNarrativeOnboarding
            )
        );
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.PellumGame);

    protected override void OnStart()
    {
        Effect.Pool(BoardEffects.BoosterSpawn, EffectPoolSize, persistent: true);
        Effect.Pool(BoardEffects.BoosterTrail, EffectPoolSize, persistent: true);
    }

    protected override void OnUpdate()
    {
        // IsBlasting stays true after the banner, so later presses go on to skip the flights and
        // the playback.
        if (IsBlasting && AnythingWentDown())
            Skip();
    }

    private static bool AnythingWentDown()
    {
        // Only going down counts, not holding or letting go, and several presses in one frame make
        // one skip.
        foreach (var input in Input.Events)
        {
            if (input.Kind is InputEventKind.KeyDown or InputEventKind.PointerDown)
                return true;
        }
        return false;
    }

    private void Skip()
    {
        // While the banner shows, a press ends only the banner. The callback is cleared before it
        // is called, so it runs once, and the return leaves the flights and blast to a further
        // press.
        if (lastBlast.SkipWonSwipeCallback is { } skipBanner)
        {
            lastBlast.SkipWonSwipeCallback = null;
            skipBanner();
            return;
        }

        lastBlast.SkipActive = true;
        core.Player.Skip();
    }

    private IEnumerator LastBlast(List<BoosterPlacement> placements)
    {
        // The blast is simulated behind the banner and the flights, so it has all their time.
        var simulation = StartRoutine(
            core.LastBlastVaskloRunCo(
                BannerSeconds + placements.Count * GameSharedVisualActions.END_GAME_BOOSTERS_INDEX_DURATION
            )
        );
        var bannerGone = false;
        gameUIView.ShowWonSwipe(out var skipBanner, () => bannerGone = true);
        lastBlast.SkipWonSwipeCallback = skipBanner;
        yield return Wait.Until(() => bannerGone);

        // The banner may also have ended by itself; without this, the next press would go to a
        // banner that is gone.
        lastBlast.SkipWonSwipeCallback = null;
        gameUIView.DisableFullScreenMasks();
        yield return PlaceBoostersOnBoard(placements);
        gameUIView.CoinExplosionEndCelebration();

        // Waits only for what is left of the simulation, which has been running since before the
        // banner.
        yield return simulation;
        core.VaskloDone();
        // A press during the flights came before this playback was handed over, so the skip is
        // asked for again.
        if (lastBlast.SkipActive)
            core.Player.Skip();
    }

    private IEnumerator PlaceBoostersOnBoard(List<BoosterPlacement> placements)
    {
        // The flag is checked before each placement, so a skip lets the current flight's step
        // finish and drops the rest.
        foreach (var (index, (booster, replaced)) in placements.Index().TakeWhile(_ => !lastBlast.SkipActive))
        {
            // Counts down from the moves left: with 5 moves and 3 placements it shows 4, 3 and 2.
            gameUIView.SetMovesCounter(core.MovesLeft - index - 1);
            yield return GameSharedVisualActions.EndGameBoosterSequence(
                booster,
                replaced,
                booster.Transform.LocalPosition,
                BoardEffects.BoosterSpawn,
                core.Board.Transform,
                BoardEffects.BoosterTrail,
                audioService
            );
        }

        gameUIView.TopHudLastBlastSlide();
        // There is nothing to wait for if no power-up flew or the player has skipped.
        if (placements.Count > 0 && !lastBlast.SkipActive)
            yield return Wait.Seconds(LastFlightSeconds);
        GameSharedVisualActions.CleanupCachedMaterials();
        // Covers the pieces whose flight was skipped as well, which would otherwise still show in
        // cells given to power-ups.
        placements.ForEach(placement => placement.Replaced.SceneObject.SetActive(false));
    }

    private IEnumerator ShowWonPopup(WonGameUIPopup.WonGameUIPopupArgs args, bool atOnce)
    {
        gameUIView.ViewDisableOverlays();
        yield return null;
        // In the narrative onboarding the popup opens without animation; otherwise the celebration
        // with the cash total leads to it. The mark below waits for either one.
        yield return atOnce
            ? popupManager.ShowPopupAsync(PopupId.LevelGameWon, showAsChild: false, animate: false, args: [args])
            : gameUIView.EndCelebration(CashCalculation.TotalCashEarned, args, null);
        StreamlineMarker.Mark("LevelComplete");
    }

    private void TrackOnboarding(int level)
    {
        switch (level)
        {
            // The opening level is tracked only if its blast was skipped. Levels 1 to 4 are
            // tracked regardless, and other levels not at all.
            case OpeningLevel when lastBlast.SkipActive:
                narrativeTutorialTracker.Track(NarrativeOnboardingTrackingStep.endMinusOneLevelSpeedUp);
                break;
            case 1:
                narrativeTutorialTracker.Track(LevelOneTutorialTrackingStep.endLevelOneClicked, level);
                break;
            case 2:
                narrativeTutorialTracker.Track(LevelTwoTutorialTrackingStep.endLevelTwoClicked, level);
                break;
            case 3:
                narrativeTutorialTracker.Track(LevelThreeTutorialTrackingStep.endLevelThreeClicked, level);
                break;
            case 4:
                narrativeTutorialTracker.Track(LevelFourTutorialTrackingStep.endLevelFourClicked, level);
                break;
        }
    }
}
