using Pellum.MetaGame;
using Pellum.Shared;
using Pellum.Tutorial;

namespace Pellum.Level;

/// <summary>The script that leads the player through a level, if the level has one, and its music.</summary>
public sealed class LevelTutorial(
    LevelPhases phases,
    IPellumTutorialService tutorialService,
    IRevampService revampService,
    NarrativeTutorialTracker narrativeTutorialTracker,
    IOnboardingProvider onboardingProvider,
    IAudioService audioService,
    SwitcherHintSystem hints
)
{
    private TutorialScript? tutorialScript;
    private int levelNumber;

    /// <summary>Whether a script leads the player through this level.</summary>
    public bool IsTutorialLevel => tutorialScript is not null;

    /// <summary>What silences the script's music, if it has its own.</summary>
    public Luvra.LuvraEventsEnums? MusicStop => tutorialScript?.Music?.Stop;

    /// <summary>The films around the opening level, while that is up.</summary>
    public TutorialController? Opening { get; set; }

    /// <summary>The script while it runs.</summary>
    public TutorialLevel? CurrentTutorialLevel { get; private set; }

    /// <summary>A level that is being tried out is not the one that its number's script was written for.</summary>
    public void Choose(GamePlayLevelContext context)
    {
        levelNumber = context.LevelNumber;
        tutorialScript = context.FromLevelSelector
            ? null
            : TutorialLevels.Find(revampService.GetConfig(), context.LevelNumber);
    }

    /// <summary>Starts the script, if there is one, at its first step.</summary>
    /// <param name="stepsDone">Called when the script has no step left.</param>
    /// <returns>Whether there is one.</returns>
    public bool Begin(Action stepsDone)
    {
        if (tutorialScript is null)
            return false;

        var tracker =
            onboardingProvider.GetCurrentState() <= OnboardingState.RailroadOnboardingDone
                ? narrativeTutorialTracker
                : null;
        CurrentTutorialLevel = new TutorialLevel(
            tutorialScript,
            new(phases.Core, phases.Swaps.EnabledPieces, open => phases.Hold(InputLocks.Script, !open), levelNumber),
            tutorialService,
            revampService.GetConfig(),
            tracker
        );
        CurrentTutorialLevel.StepsDone += stepsDone;
        hints.HintPriority = tutorialScript.HintPriority;
        CurrentTutorialLevel.SetupStep(invalidMatch: false);
        return true;
    }

    public void PlayMusic()
    {
        if (tutorialScript?.Music is { } music)
            audioService.TriggerEvent(music.Play);
    }

    public void StopMusic()
    {
        if (tutorialScript?.Music is { } music)
            audioService.TriggerEvent(music.Stop);
    }

    public void Clear()
    {
        CurrentTutorialLevel?.Clear();
        CurrentTutorialLevel = null;
    }
}
