using Pellum.MetaGame;

namespace Pellum.Level;

/// <summary>
/// Opens a level that has been built: its banner, or the script that leads it, the boosters brought into it, and a
/// first look for a move.
/// </summary>
public sealed class LevelOpening(
    LevelRound round,
    LevelCore core,
    LevelPhases phases,
    SwitcherHintSystem hints,
    LevelHint hint,
    AutoPlaySystem autoPlay,
    LevelTutorial tutorial,
    LevelBoosterDrop boosterDrop,
    PellumGameSoundExtension sound,
    GameUIView gameUIView,
    IOnboardingProvider onboardingProvider,
    ILevelRoutines routines
)
{
    /// <summary>The pace of boosters that come after a tutorial's steps, when the player is already waiting.</summary>
    private const float PromptBoosterDelay = 0.1f;

    private GamePlayLevelContext Context => round.Context;

    /// <summary>Opens the level with its banner, or at once for a newcomer's first, and brings its boosters in.</summary>
    public void Begin()
    {
        hints.DisableHints = autoPlay.IsPlaying;
        if (onboardingProvider.GetCurrentState() == OnboardingState.NarrativeLevelOne)
            phases.Open();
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
    }

    /// <summary>Keeps the opening level closed: its script opens it.</summary>
    public void BeginScripted()
    {
        hints.DisableHints = autoPlay.IsPlaying;
        phases.Await(InputLocks.Script);
        MakeSureThereIsAMatch();
    }

    /// <summary>Opens a level built again where it stood.</summary>
    public void Restart()
    {
        hints.DisableHints = autoPlay.IsPlaying;
        phases.Restart();
        MakeSureThereIsAMatch();
    }

    /// <summary>Starts the level's script, if it has one, and opens the board for its first step.</summary>
    public void SetupTutorialLevel()
    {
        if (tutorial.Begin(TutorialStepsDone))
            hint.ArmOrLose();
    }

    public void TutorialStepsDone() => SpawnBoosters(PromptBoosterDelay, PromptBoosterDelay);

    private void ShowLevelGoal()
    {
        if (!Context.IsRetry)
            sound.LevelStart();
        gameUIView.StartLevelSwipe(phases.Open, SetupTutorialLevel);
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
        yield return Wait.Until(() => phases.Gate.IsOpen);
        phases.RunDry();
    }

    /// <returns>Whether any found a place. The board then stays closed until the last has landed.</returns>
    private bool SpawnBoosters(float delayPerBooster, float delay) =>
        boosterDrop.Drop(Context.Boosters, delayPerBooster, delay, landed: hint.ArmOrLose);
}
