using System.Collections;
using Luvra;
using Orvel.Halvic;
using Pellum.App;
using Pellum.Engine;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Shell;
using Pellum.UI;

namespace Pellum.Level;

public sealed partial class PellumGameController
{
    /// <summary>The pace of boosters that come after a tutorial's steps, when the player is already waiting.</summary>
    private const float PromptBoosterDelay = 0.1f;

    [Inject]
    private readonly LevelScenery scenery = null!;

    [Inject]
    private readonly KitchenStage kitchen = null!;

    [Inject]
    private readonly PellumCameraController pellumCameraController = null!;

    [Inject]
    private readonly IAddressableContextProvider addressableContextProvider = null!;

    [Inject]
    private readonly IEventService eventService = null!;

    [Inject]
    private readonly ILifeService lifeService = null!;

    [Inject]
    private readonly GameplayConsoleData consoleData = null!;

    [Inject]
    private readonly ISplunkForwardApi splunkForwardApi = null!;

    /// <summary>Counts exits, so that a step which was waiting can tell that its level has gone.</summary>
    private int round;

    /// <summary>Shows the scene and the HUD of a level whose board is yet to be built.</summary>
    public void GameAwake(GamePlayLevelContext context)
    {
        Context = context;
        ChooseTutorial();
        Gate.Locks = InputLocks.Intro;
        scenery.Show(context.GetGameMode(), voids: []);
        kitchen.Enter(context);
        gameUIView.Setup();
        gameUIView.SetupUIView(context);
        gameUIView.RegisterOnQuit(GiveUp);

        // A level that waits behind the pre-level popup leaves the top of the screen to the top bar.
        gameUIView.ShowGameHud(!context.IsRetry && !context.FromLevelSelector);
        AutoPlay.FillAutoplayData();
        PellumSplunkTiming.StopTiming(TimingType.LandingToGame, splunkForwardApi);
        StreamlineMarker.BeginRegion(ApplicationSceneNames.PellumGame);
    }

    /// <summary>Builds the level and opens it with its banner.</summary>
    public async Task GameStart(GamePlayLevelContext context)
    {
        Context = context;
        var startedIn = round;
        await kitchen.TruckLoad;
        if (round != startedIn)
            return;

        gameUIView.ShowGameHud(true);
        if (AutoPlay.IsPlaying)
            context.Boosters = AutoPlay.Boosters;
        if (!SetupLevel(AutoPlay.Seed ?? consoleData.FixedSeed ?? (uint)Random.Shared.NextInt64()))
            return;

        if (Onboarding == OnboardingState.NarrativeLevelOne)
            Gate.Open(InputLocks.Intro);
        else
            ShowLevelGoal();

        var hasBoosters =
            !IsTutorialLevel
            && SpawnBoosters(
                GameSharedVisualActions.PRE_GAME_BOOSTERS_INDEX_DURATION,
                GameSharedVisualActions.PRE_GAME_BOOSTERS_DURATION
            );
        if (!hasBoosters)
            MakeSureThereIsAMatch();
        AutoPlay.Start(context, this);
        RaiseStart();
    }

    /// <summary>Builds the opening level, with no banner. Its script opens the board with <see cref="ToggleInput"/>.</summary>
    public void FirstRunStart()
    {
        if (!SetupLevel(Context.Seed))
            return;

        Gate.Locks = InputLocks.Script;
        MakeSureThereIsAMatch();
    }

    public void TutorialStepsDone() => SpawnBoosters(PromptBoosterDelay, PromptBoosterDelay);

    /// <summary>Takes down whatever is set up, in whatever state it is.</summary>
    public void GameExit(bool unloadTruck)
    {
        round++;
        StreamlineMarker.EndRegion(ApplicationSceneNames.PellumGame);
        Sound.StopGamePlayMusic();
        ClearGameplayData();
        gameUIView.Teardown();
        kitchen.Leave(unloadTruck);
        pellumCameraController.ActivateCamera(true);
        addressableContextProvider.GetAddressableContext(ContextId.GamePlay).Release();
    }

    /// <summary>Builds the level again where it stands.</summary>
    public void ResetAndLoadNewLevel()
    {
        ClearGameplayData();
        gameUIView.RegisterToSystem();
        if (!SetupLevel(Core.Seed))
            return;

        Gate.Locks = InputLocks.None;
        MakeSureThereIsAMatch();
    }

    private void ClearGameplayData()
    {
        StopAllRoutines();
        ClearTutorial();
        Gate.Locks = InputLocks.Intro;
        SwapController.Reset();
        SwapController.EnabledPieces.Clear();
        SwapController.Disable = false;
        Hints.ResetHint();
        Hints.HintPriority = TutorialHintPriority.AllHints;
        endGame.Reset();
        Core.End();
        kitchen.Close();
        PlayChecks.GamePlayReady = false;
    }

    private bool SetupLevel(uint seed)
    {
        PellumSplunkTiming.StartTiming(TimingType.SwitcherSetup);
        try
        {
            Core.Begin(Context.Level, seed, Context.Recipe.RecipeDefinition);
        }
        catch (LevelFormatException refusal)
        {
            StartRoutine(LeaveRefusedLevel(refusal));
            return false;
        }

        if (PossibleMoves.Search().Matches is [var match, ..])
            Core.Rehearse(match.Move);

        Debug.LogBreadcrumb($"Seed: {seed}");
        Effect.Pool(BoardEffects.Swap, size: 2, persistent: true);
        scenery.Show(Core.Config.GameMode, Core.Board.Voids);
        kitchen.Open(narrativeDone: Onboarding > OnboardingState.NarrativeLevelOne);
        gameUIView.SetupUIView(Context);
        Hints.DisableHints = AutoPlay.IsPlaying;
        Statistics.Reset();
        chefHatsRecived = 0;
        PellumSplunkTiming.StopTiming(TimingType.SwitcherSetup, splunkForwardApi);
        eventService.Trigger(new GameStartEvent(Context, GameModeUtil.GetGameModeName(Core.Config.GameMode)));

        // All that the level has just built is young: collected now, before the banner, it is not copied in the middle
        // of the first blast.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        PlayChecks.GamePlayReady = true;
        return true;
    }

    /// <summary>It leaves rather than fails, since a failure is answered by starting the same level again.</summary>
    private IEnumerator LeaveRefusedLevel(LevelFormatException refusal)
    {
        Log.Error($"Level {Context.LevelName} cannot be played: {refusal.Message}");
        if (!Context.HasUnlimitedLives && !Context.FromLevelSelector && Context.Source != LoadGameSource.FirstStart)
            lifeService.RegenLife(Context.GameRoundId, Context.LevelNumber, forceRegen: true, "EndLevel");

        // The meta-game starts to listen only after it has asked for the level.
        yield return null;
        gameParameters.Leave();
    }

    private void ShowLevelGoal()
    {
        if (!Context.IsRetry)
            Sound.LevelStart();
        gameUIView.StartLevelSwipe(() => Gate.Open(InputLocks.Intro), SetupTutorialLevel);
        gameUIView.ShowGameNavigation();
    }

    /// <summary>A board that is dealt without a move is reshuffled before anyone has seen it.</summary>
    private void MakeSureThereIsAMatch()
    {
        if (Core.CheckMoves(out var moves) == MoveAvailability.None)
            StartRoutine(FailOnceOpen());
        else if (!IsTutorialLevel)
            Hints.Arm(moves);
    }

    private IEnumerator FailOnceOpen()
    {
        yield return Wait.Until(() => Gate.IsOpen);
        FailForLackOfMoves();
    }

    /// <returns>Whether any found a place. The board then stays closed until the last has landed.</returns>
    private bool SpawnBoosters(float delayPerBooster, float delay)
    {
        Hints.ResetHint();
        var placements = PreGameBoosters.SpawnBoosterSetup(Context.Boosters, Core.Board);
        var flying = placements.Count;
        Gate.Set(InputLocks.Boosters, flying > 0);
        foreach (var (index, (booster, replaced)) in placements.Index())
        {
            var place = booster.Transform.LocalPosition;
            booster.StartRoutine(
                GameSharedVisualActions.PreGameBoosterStart(
                    booster,
                    replaced,
                    place,
                    BoardEffects.BoosterSpawn,
                    Core.Board.Transform,
                    index,
                    Landed,
                    audioService,
                    delayPerBooster,
                    delay
                )
            );
            GameSharedVisualActions.CleanupCachedMaterials();
        }
        return flying > 0;

        void Landed()
        {
            if (--flying > 0)
                return;

            placements.ForEach(placement => BoardItems.Remove(placement.Replaced));
            Gate.Open(InputLocks.Boosters);
            InitHint();
        }
    }
}
