using Orvel.Halvic;
using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Shell;

namespace Pellum.Level;

/// <summary>The waiting steps of a level, which all stop when the level is cleared.</summary>
public interface ILevelRoutines
{
    Routine StartRoutine(IEnumerator routine);

    void StopAllRoutines();
}

/// <summary>Builds the board of a level for a seed, with the scene fitted to it, and takes it all down again.</summary>
public sealed class LevelBuild(
    LevelRound round,
    LevelCore core,
    LevelPhases phases,
    LevelTutorial tutorial,
    LevelStage stage,
    LevelStatistics statistics,
    EndGameSequenceSystem endGame,
    IEventService eventService,
    ISplunkForwardApi splunkForwardApi,
    IOnboardingProvider onboardingProvider,
    LevelRefusal refusal,
    ILevelRoutines routines
)
{
    private GamePlayLevelContext Context => round.Context;

    /// <returns>False if the level cannot be built; it is then left.</returns>
    public bool Build(uint seed)
    {
        PellumSplunkTiming.StartTiming(TimingType.SwitcherSetup);
        try
        {
            core.Begin(Context.Level, seed, Context.Recipe.RecipeDefinition);
        }
        catch (LevelFormatException refused)
        {
            refusal.Leave(refused);
            return false;
        }

        if (PossibleMoves.Search().Matches is [var match, ..])
            core.Rehearse(match.Move);

        Debug.LogBreadcrumb($"Seed: {seed}");
        Effect.Pool(BoardEffects.Swap, size: 2, persistent: true);
        stage.Open(
            core,
            Context,
            narrativeDone: onboardingProvider.GetCurrentState() > OnboardingState.NarrativeLevelOne
        );
        statistics.Reset();
        round.ChefHatsReceived = 0;
        PellumSplunkTiming.StopTiming(TimingType.SwitcherSetup, splunkForwardApi);
        eventService.Trigger(new GameStartEvent(Context, GameModeUtil.GetGameModeName(core.Config.GameMode)));

        // All that the level has just built is young: collected now, before the banner, it is not copied in the middle
        // of the first blast.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        PlayChecks.GamePlayReady = PlayChecks.FirstScreenStands = true;
        return true;
    }

    /// <summary>Takes down whatever is set up, in whatever state it is.</summary>
    public void Clear()
    {
        routines.StopAllRoutines();
        tutorial.Clear();
        phases.Clear();
        endGame.Reset();
        core.End();
        stage.Close();
        PlayChecks.GamePlayReady = false;
    }
}
