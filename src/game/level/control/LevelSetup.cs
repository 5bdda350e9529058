using Orvel.Halvic;
using Pellum.MetaGame;
using Pellum.Shell;

namespace Pellum.Level;

/// <summary>
/// Brings a level up and takes it down: its scene and HUD, the board built for a seed, and its opening. A level that
/// cannot be built is left, not failed.
/// </summary>
public sealed class LevelSetup(
    LevelRound round,
    LevelCore core,
    LevelPhases phases,
    LevelTutorial tutorial,
    LevelStage stage,
    LevelBuild build,
    LevelOpening opening,
    LevelEnding ending,
    AutoPlaySystem autoPlay,
    PellumGameSoundExtension sound,
    GameplayConsoleData consoleData,
    ISplunkForwardApi splunkForwardApi
)
{
    /// <summary>Shows the scene and the HUD of a level whose board is yet to be built.</summary>
    public void GameAwake(GamePlayLevelContext context)
    {
        round.Context = context;
        tutorial.Choose(context);
        sound.TutorialMusicStop = tutorial.MusicStop;
        phases.Await(InputLocks.Intro);
        stage.Enter(context, ending.GiveUp);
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
        await stage.TruckLoad;
        if (round.Number != startedIn)
            return false;

        stage.ShowHud();
        if (autoPlay.IsPlaying)
            context.Boosters = autoPlay.Boosters;
        if (!build.Build(autoPlay.Seed ?? consoleData.FixedSeed ?? (uint)Random.Shared.NextInt64()))
            return false;

        opening.Begin();
        return true;
    }

    /// <summary>Builds the opening level, with no banner. Its script opens the board.</summary>
    public void FirstRunStart()
    {
        if (build.Build(round.Context.Seed))
            opening.BeginScripted();
    }

    /// <summary>Takes down whatever is set up, in whatever state it is.</summary>
    public void GameExit(bool unloadTruck)
    {
        round.Leave();
        StreamlineMarker.EndRegion(ApplicationSceneNames.PellumGame);
        sound.StopGamePlayMusic();
        build.Clear();
        stage.Leave(unloadTruck);
    }

    /// <summary>Builds the level again where it stands.</summary>
    public void ResetAndLoadNewLevel()
    {
        build.Clear();
        stage.Rejoin();
        if (build.Build(core.Seed))
            opening.Restart();
    }
}
