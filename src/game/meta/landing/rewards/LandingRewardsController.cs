/*
 * Plays a won level's rewards as an action of the EnterMetaRewardState step, for which it is
 * registered while enabled. RunAction reads the pending amounts, starts a hat flight, a coin
 * stream or both, and waits until the flights counter is back at 0. Each landing takes its amount
 * off the pending delta, so the pending amount shrinks in step with what is seen. CleanUp then
 * stops what is left and removes the run's container.
 */
using Pellum.Level;
using Pellum.Shared;
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>Flies a won level's chef hat and coins to the top bar, whose counters go up as they land.</summary>
public sealed class LandingRewardsController : Component, IActionProvider, IAction
{
    private const float CoinsAfterHatSeconds = 0.5f;
    private const float ChefHatMoveDuration = 1f;
    private const float HatEndScale = 0.15f;

    private readonly RewardStream coinStream;

    [Inject]
    private readonly IUILocationRegistry locationRegistry = null!;

    [Inject]
    private readonly IMimicInventory mimicInventory = null!;

    [Inject]
    private readonly IActionService actionService = null!;

    [Inject]
    private readonly IAudioService audioService = null!;

    [Inject]
    private readonly ISkipService skipService = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly IOnboardingProvider onboardingProvider = null!;

    [Inject]
    private readonly IRevampService revampService = null!;

    /// <summary>Holds what one run has made, and is the target of its tweens.</summary>
    private SceneObject? streamContainer;

    /// <summary>
    /// Flights that RunAction still waits for. It is set afresh in each run, so a run that was cut
    /// short leaves nothing behind in it.
    /// </summary>
    private int flights;

    private LandingRewardsController(RectTransform coinSource) => coinStream = new(coinSource);

    /// <summary>
    /// Looked up on each use, since the popup may close during a run. Null if another panel, or
    /// none, is active.
    /// </summary>
    private WonGameUIPopup? WonPopup => popupManager.GetActivePanel() as WonGameUIPopup;

    /// <summary>Gives it a canvas of its own, so that the rewards pass in front of popups and the top bar.</summary>
    public static void AddTo(Component screen)
    {
        var stage = screen.SceneObject.AddCanvas("LandingRewards", UiOrder.OnTop);
        stage.Attach(new LandingRewardsController(stage.AddRect("RewardsEarnedPopup").At(0f, 120f)));
    }

    public IEnumerable<IAction> EvaluateActions() => [this];

    public IEnumerator RunAction()
    {
        var (chefHats, cash) = (Pending(PellumItemType.PellumChefHat), Pending(PellumItemType.Cash));
        // In this case the run ends without touching the deltas, so the amounts stay pending.
        var leftToTheMap =
            revampService.GetConfig().Vorra
            && onboardingProvider.GetCurrentState() <= OnboardingState.FirstCutscenesDone;
        if ((chefHats < 1 && cash < 1) || leftToTheMap)
            yield break;

        skipService.AllowSkip();
        // Must exist before any flight starts, as both flights use it as parent or tween target.
        streamContainer = this.AddRect(LandingRewardEffects.Coin.Name).SceneObject;
        // Counted before anything takes off. The coins may start half a second after the hat, and
        // a count raised only then could let the wait below end too early.
        flights = (chefHats > 0 ? 1 : 0) + (cash > 0 ? 1 : 0);

        WonPopup?.RunZoomOutCelebration();
        // With a hat to fly, the popup stays open until the hat lands, because the flying hat may
        // be the popup's own. With coins alone it can close at once.
        if (chefHats > 0)
            FlyChefHat(chefHats);
        else if (WonPopup is not null)
            HideWonPopup();
        if (cash > 0)
            Tweens.After(chefHats > 0 ? CoinsAfterHatSeconds : 0f, () => StreamCoins(cash)).SetTarget(streamContainer);
        yield return Wait.Until(() => flights == 0);
    }

    /// <summary>
    /// Killing by target also stops a coin stream that is still waiting to start. A run that ended
    /// early never made a container, so there may be nothing to do.
    /// </summary>
    public void CleanUp()
    {
        if (streamContainer is null)
            return;
        Tweens.Kill(streamContainer);
        streamContainer.Destroy();
        streamContainer = null;
    }

    protected override void OnCreate() => this.Inject(InjectionContainers.Meta);

    protected override void OnEnable() =>
        actionService.RegisterActionProvider(
            ActionType.EnterMetaRewardState,
            EnterMetaRewardStateActionPriority.Gameplay,
            this
        );

    protected override void OnDisable() =>
        actionService.UnRegisterActionProvider(ActionType.EnterMetaRewardState, this);

    private void FlyChefHat(int earned)
    {
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Chefs_Hat_Added_Play);
        // The popup's big hat is borrowed if it is open; otherwise a copy is made inside the
        // container. That is why the flight does not destroy the hat and Land only switches it
        // off: the popup's hat is not this class's to destroy, and the copy goes with the
        // container.
        var hat = WonPopup?.BigChefHat ?? LandingRewardEffects.ChefHat.Instantiate(streamContainer!.Transform);
        hat.SetActive(true);
        var counter = locationRegistry.GetLocation(UILocation.ChefHats).Position;
        ItemStreamComponent
            .CreateSequenceWithScale(
                hat,
                [hat.Transform.Position, counter],
                ChefHatMoveDuration,
                HatEndScale,
                PathType.CatmullRom,
                Ease.InSine,
                Land,
                destroy: false,
                bringToFront: true
            )
            .SetTarget(streamContainer);

        void Land()
        {
            hat.SetActive(false);
            HideWonPopup();
            Release(PellumItemType.PellumChefHat, earned);
            // Placed under this component and not in the container, so that it outlives the
            // CleanUp that can follow as soon as flights reaches 0. It destroys itself after a
            // second.
            AddEffect(LandingRewardEffects.ChefHatArrival, counter).Destroy(ChefHatMoveDuration);
            flights--;
        }
    }

    private void StreamCoins(int earned)
    {
        audioService.TriggerEvent(LuvraEventsEnums.M_Com_Coins_Start_Play);
        var counter = locationRegistry.GetLocation(UILocation.Gold).Position;
        var glints = AddEffect(LandingRewardEffects.CoinArrival, counter);
        // Moved into the container, so CleanUp removes it with the coins.
        glints.Transform.SetParent(streamContainer!.Transform);
        coinStream.Play(LandingRewardEffects.Coin, streamContainer, counter, earned, Land, Finish);

        // Runs once for each coin with that coin's share. For 95, 30 coins fly: 95 / 30 is 3 with
        // 5 left over, so the first five bring 4 and the other 25 bring 3, which makes 20 + 75 =
        // 95.
        void Land(int value)
        {
            Release(PellumItemType.Cash, value);
            glints.GetInChildren<ParticleSystem>()!.Emit(2);
        }

        // Follows the last arrival. With a hat in the same run that is about 2.08 s in: 0.5 s of
        // waiting, 0.58 s until the last launch and 1 s of flight.
        void Finish()
        {
            audioService.TriggerEvent(LuvraEventsEnums.M_Com_Coins_End_Stop);
            flights--;
        }
    }

    private SceneObject AddEffect(Template effect, Vector3 position)
    {
        var instance = effect.Instantiate(Transform);
        instance.Transform.Position = position;
        return instance;
    }

    private void HideWonPopup() => popupManager.HidePopupAsync(PopupId.LevelGameWon).Forget();

    private int Pending(PellumItemType item) => mimicInventory.GetDelta(MimicInventorySource.Gameplay, item);

    /// <summary>
    /// Negated, because landing takes away from the delta that Pending reads. Once all shares are
    /// released it is back at 0, and a later run finds nothing to fly.
    /// </summary>
    private void Release(PellumItemType item, int amount) =>
        mimicInventory.ApplyDelta(MimicInventorySource.Gameplay, item, -amount);
}
