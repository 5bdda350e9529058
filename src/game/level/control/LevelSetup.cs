using Orvel.Halvic;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Shell;
using Pellum.UI;

namespace Pellum.Level;

/// <summary>The waiting steps of a level, which all stop when the level is cleared.</summary>
public interface ILevelRoutines
{
    Routine StartRoutine(IEnumerator routine);

    void StopAllRoutines();
}

/// <summary>
/// Brings a level up and takes it down: its scene and HUD, the board built for a seed, the banner or the script that
/// opens it, and the boosters brought into it. A level that cannot be built is left, not failed.
/// </summary>
public sealed class LevelSetup(
    LevelRound round,
    LevelCore core,
    InputGate gate,
    SwapController swapController,
    SwitcherHintSystem hints,
    AutoPlaySystem autoPlay,
    LevelStatistics statistics,
    PellumGameSoundExtension sound,
    LevelTutorial tutorial,
    LevelEnding ending,
    LevelBoosterDrop boosterDrop,
    EndGameSequenceSystem endGame,
    LevelScenery scenery,
    KitchenStage kitchen,
    GameUIView gameUIView,
    PellumCameraController pellumCameraController,
    IAddressableContextProvider addressableContextProvider,
    IEventService eventService,
    ILifeService lifeService,
    GameplayConsoleData consoleData,
    ISplunkForwardApi splunkForwardApi,
    IGameCallbackApi gameParameters,
    IOnboardingProvider onboardingProvider,
    ILevelRoutines routines
)
{
    /// <summary>The pace of boosters that come after a tutorial's steps, when the player is already waiting.</summary>
    private const float PromptBoosterDelay = 0.1f;

    private GamePlayLevelContext Context => round.Context;

    private OnboardingState Onboarding => onboardingProvider.GetCurrentState();

    /// <summary>Shows the scene and the HUD of a level whose board is yet to be built.</summary>
    public void GameAwake(GamePlayLevelContext context)
    {
        round.Context = context;
        tutorial.Choose(context);
        sound.TutorialMusicStop = tutorial.MusicStop;
        gate.Locks = InputLocks.Intro;
        scenery.Show(context.GetGameMode(), voids: []);
        kitchen.Enter(context);
        gameUIView.Setup();
        gameUIView.SetupUIView(context);
        gameUIView.RegisterOnQuit(ending.GiveUp);

        // A level that waits behind the pre-level popup leaves the top of the screen to the top bar.
        gameUIView.ShowGameHud(!context.IsRetry && !context.FromLevelSelector);
        autoPlay.FillAutoplayData();
        PellumSplunkTiming.StopTiming(TimingType.LandingToGame, splunkForwardApi);
        StreamlineMarker.BeginRegion(ApplicationSceneNames.PellumGame);
    }

    /// <summary>Builds the level and opens it with its banner.</summary>
    /// <returns>False if the level was left while the truck loaded, or cannot be built.</returns>
    public async Task<bool> GameStart(GamePlayLevelContext context)
    {
        round.Context = context;
        var startedIn = round.Number;
        await kitchen.TruckLoad;
        if (round.Number != startedIn)
            return false;

        gameUIView.ShowGameHud(true);
        if (autoPlay.IsPlaying)
            context.Boosters = autoPlay.Boosters;
        if (!SetupLevel(autoPlay.Seed ?? consoleData.FixedSeed ?? (uint)Random.Shared.NextInt64()))
            return false;

        if (Onboarding == OnboardingState.NarrativeLevelOne)
            gate.Open(InputLocks.Intro);
        else
            ShowLevelGoal();

        var hasBoosters =
            !tutorial.IsTutorialLevel
            && SpawnBoosters(
                GameSharedVisualActions.PRE_GAME_BOOSTERS_INDEX_DURATION,
                GameSharedVisualActions.PRE_GAME_BOOSTERS_DURATION
            );
        if (!hasBoosters)
            MakeSureThereIsAMatch();
        return true;
    }

    /// <summary>Builds the opening level, with no banner. Its script opens the board.</summary>
    public void FirstRunStart()
    {
        if (!SetupLevel(Context.Seed))
            return;

        gate.Locks = InputLocks.Script;
        MakeSureThereIsAMatch();
    }

    /// <summary>Starts the level's script, if it has one, and opens the board for its first step.</summary>
    public void SetupTutorialLevel()
    {
        if (tutorial.Begin(TutorialStepsDone))
            ending.ArmOrLose();
    }

    public void TutorialStepsDone() => SpawnBoosters(PromptBoosterDelay, PromptBoosterDelay);

    /// <summary>Takes down whatever is set up, in whatever state it is.</summary>
    public void GameExit(bool unloadTruck)
    {
        round.Leave();
        StreamlineMarker.EndRegion(ApplicationSceneNames.PellumGame);
        sound.StopGamePlayMusic();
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
        if (!SetupLevel(core.Seed))
            return;

        gate.Locks = InputLocks.None;
        MakeSureThereIsAMatch();
    }

    private void ClearGameplayData()
    {
        routines.StopAllRoutines();
        tutorial.Clear();
        gate.Locks = InputLocks.Intro;
        swapController.Reset();
        swapController.EnabledPieces.Clear();
        swapController.Disable = false;
        hints.ResetHint();
        hints.HintPriority = TutorialHintPriority.AllHints;
        endGame.Reset();
        core.End();
        kitchen.Close();
        PlayChecks.GamePlayReady = false;
    }

    private bool SetupLevel(uint seed)
    {
        PellumSplunkTiming.StartTiming(TimingType.SwitcherSetup);
        try
        {
            core.Begin(Context.Level, seed, Context.Recipe.RecipeDefinition);
        }
        catch (LevelFormatException refusal)
        {
            routines.StartRoutine(LeaveRefusedLevel(refusal));
            return false;
        }

        if (PossibleMoves.Search().Matches is [var match, ..])
            core.Rehearse(match.Move);

        Debug.LogBreadcrumb($"Seed: {seed}");
        Effect.Pool(BoardEffects.Swap, size: 2, persistent: true);
        scenery.Show(core.Config.GameMode, core.Board.Voids);
        kitchen.Open(narrativeDone: Onboarding > OnboardingState.NarrativeLevelOne);
        gameUIView.SetupUIView(Context);
        hints.DisableHints = autoPlay.IsPlaying;
        statistics.Reset();
        ending.Reset();
        PellumSplunkTiming.StopTiming(TimingType.SwitcherSetup, splunkForwardApi);
        eventService.Trigger(new GameStartEvent(Context, GameModeUtil.GetGameModeName(core.Config.GameMode)));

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
            sound.LevelStart();
        gameUIView.StartLevelSwipe(() => gate.Open(InputLocks.Intro), SetupTutorialLevel);
        gameUIView.ShowGameNavigation();
    }

    /// <summary>A board that is dealt without a move is reshuffled before anyone has seen it.</summary>
    private void MakeSureThereIsAMatch()
    {
        if (core.CheckMoves(out var moves) == MoveAvailability.None)
            routines.StartRoutine(FailOnceOpen());
        else if (!tutorial.IsTutorialLevel)
            hints.Arm(moves);
    }

    private IEnumerator FailOnceOpen()
    {
        yield return Wait.Until(() => gate.IsOpen);
        ending.FailForLackOfMoves();
    }

    /// <returns>Whether any found a place. The board then stays closed until the last has landed.</returns>
    private bool SpawnBoosters(float delayPerBooster, float delay) =>
        boosterDrop.Drop(Context.Boosters, delayPerBooster, delay, landed: ending.ArmOrLose);
}
