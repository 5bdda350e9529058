/*
 * Runs one level from setup to its way out, with its context and the isOver flag as the state
 * between callbacks. OnEnter prepares the level, through a popup where one is due, and hands
 * Failed, Won, Leave and PlayNext to the meta-game API. Losing, starting the next level and
 * leaving each take the level down and then raise a transition; winning only settles the round and
 * keeps the level up. Reenter goes from GameState to itself, so the same instance is used again.
 */
using Pellum.UI;

namespace Pellum.MetaGame;

/// <summary>
/// A level is being played. The state sets it up and acts on how it ends; trying again and playing the next level both
/// enter it anew.
/// </summary>
public sealed class GamePlayState() : AbstractState<ApplicationStates>(ApplicationStates.GameState)
{
    [Inject]
    private readonly IMetaGameApi metaApi = null!;

    [Inject]
    private readonly IGameSetup gameSetup = null!;

    [Inject]
    private readonly RoundSettlement settlement = null!;

    [Inject]
    private readonly IEventService events = null!;

    [Inject]
    private readonly GameRoundIdGenerator roundIds = null!;

    [Inject]
    private readonly IApplicationStateMachine stateMachine = null!;

    [Inject(IRandom.MetaIdentifier)]
    private readonly IRandom random = null!;

    [Inject]
    private readonly IGamePlayLevelContextProvider contextProvider = null!;

    [Inject]
    private readonly IOnboardingProvider onboarding = null!;

    [Inject]
    private readonly PopupManager2 popupManager = null!;

    [Inject]
    private readonly HudManager hudManager = null!;

    private GamePlayLevelContext context = null!;

    /// <summary>A way out has been taken. A second one would be asked of the wrong state.</summary>
    private bool isOver;

    public override void OnEnter(ApplicationStates stateId, IStateContext? stateContext)
    {
        (context, isOver) = ((GamePlayLevelContext)stateContext!, false);
        // InitGame and the lines after it use the injected services, so this must come first.
        InjectionUtil.Inject(this, InjectionContainers.Root);
        InitGame();
        metaApi.SetupCallbacks(Failed, Won, Leave, PlayNext);

        var topBar = new TopHudController.Args(TopBarVisibilityState.Hidden, null, null, HudLocation.GAMEPLAY);
        hudManager.ShowHudElementAsync(HudId.TopHud, animate: false, [topBar]).Forget();
    }

    public override void OnExit()
    {
        // The console and the level editor can leave a level in the middle of anything.
        if (!isOver)
        {
            TakeDown();
            popupManager.CloseAll().Forget();
        }
        settlement.Close();
        hudManager.HideHudElementAsync(HudId.TopHud, animate: false).Forget();
    }

    private void InitGame()
    {
        // Early onboarding has a setup of its own and returns before Play, so neither the popup
        // nor settlement.Open is reached from here.
        if (onboarding.GetCurrentState() < OnboardingState.NarrativeGameplayDone)
        {
            gameSetup.SetupOnboarding(context);
            return;
        }

        var extraInfo = gameSetup.Init(context);
        // A retry or a level from the selector waits for the player to confirm. The next level has
        // already had its popup in PlayNext, so it starts at once unless one of these flags is
        // set.
        if (context.IsRetry || context.FromLevelSelector)
            ShowPreGamePopup(Play, extraInfo.IsTutorialLevel);
        else
            Play();
    }

    private void Play()
    {
        gameSetup.SetupLevel(context);
        settlement.Open(context);
        Debug.LogBreadcrumb(
            $"GamePlay:  level: {context.Level.Id} number: {context.LevelNumber} recipe:{context.Recipe.RecipeDefinition.Name}"
        );
    }

    private void ShowPreGamePopup(Action onPlay, bool isTutorialLevel)
    {
        // True up to and including FourthLevelFinished, but never for a level chosen in the
        // selector.
        var isOnRails =
            onboarding.GetCurrentState() <= OnboardingState.FourthLevelFinished && !context.FromLevelSelector;
        var args = new PreGameUIPopup.PreGameUIPopupArgs(
            onPlay,
            Leave,
            context.IsRetry,
            context.LevelNumber,
            context.LevelObjectives,
            context.GetGameMode(),
            context.GameRoundId,
            context.FromLevelSelector,
            default,
            selection => context.Boosters = [.. selection],
            isOnRails,
            isTutorialLevel
        );
        popupManager.ShowPopupAsync(PopupId.PreLevelPop, args: [args]).Forget();
    }

    private void Won(GameFinishedData data) => settlement.Won(context, data);

    /// <summary>
    /// Settles the lost round while the context still has its old id, then turns the same context
    /// into a retry with a new id and seed. IsRetry makes InitGame show the popup on re-entry.
    /// </summary>
    private void Failed(GameFinishedData data)
    {
        if (isOver)
            return;

        settlement.Failed(context, data);
        TakeDown();
        (context.GameRoundId, context.Seed, context.IsRetry) = (
            roundIds.NewGameRoundId(),
            (uint)random.NewSeed(),
            true
        );
        Reenter();
    }

    /// <summary>
    /// Replaces the context while the finished level is still up, so the popup, its booster choice
    /// and a Leave from it all work on the new one.
    /// </summary>
    private void PlayNext()
    {
        context = contextProvider.CreateContext(context.ViewContext, LoadGameSource.GamePlay);
        ShowPreGamePopup(StartNext, isTutorialLevel: false);
    }

    private void StartNext()
    {
        if (isOver)
            return;

        TakeDown();
        Reenter();
    }

    private void Leave()
    {
        if (isOver)
            return;

        TakeDown();
        // The selector is reached through the loading screen and without GamePlayLeftEvent;
        // otherwise the event is raised and MetaState follows directly.
        if (context.FromLevelSelector)
        {
            stateMachine.LoadLevelSelector(context.Truck);
            return;
        }
        events.Trigger(new GamePlayLeftEvent());
        stateMachine.Transition(ApplicationStateEvents.MetaScreen, new MetaStateContext());
    }

    private void TakeDown()
    {
        // Set before the teardown, so a way out that is called during it returns early, and OnExit
        // does not tear down a second time.
        isOver = true;
        gameSetup.TeardownGame(unloadTruck: false);
    }

    private void Reenter()
    {
        events.Trigger(new LoadGamePlay(LoadGameSource.GamePlay));
        stateMachine.Transition(ApplicationStateEvents.PlayGame, context);
    }
}
