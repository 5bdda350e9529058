using Pellum.App;
using Pellum.MetaGame;
using Pellum.Tutorial;

namespace Pellum.Level;

public sealed partial class PellumGameController
{
    [Inject]
    private readonly IPellumTutorialService tutorialService = null!;

    private TutorialScript? tutorialScript;

    /// <summary>Whether a script leads the player through this level. Its boosters then wait for <see cref="TutorialStepsDone"/>.</summary>
    public bool IsTutorialLevel => tutorialScript is not null;

    /// <summary>The films around the opening level, while that is up.</summary>
    public TutorialController? Opening { get; set; }

    /// <summary>The script while it runs.</summary>
    public TutorialLevel? CurrentTutorialLevel { get; private set; }

    /// <summary>Starts the level's script, if it has one, and opens the board for its first step.</summary>
    public void SetupTutorialLevel()
    {
        if (tutorialScript is null)
            return;

        var tracker = Onboarding <= OnboardingState.RailroadOnboardingDone ? narrativeTutorialTracker : null;
        CurrentTutorialLevel = new TutorialLevel(
            tutorialScript,
            this,
            tutorialService,
            revampService.GetConfig(),
            tracker
        );
        CurrentTutorialLevel.StepsDone += TutorialStepsDone;
        Hints.HintPriority = tutorialScript.HintPriority;
        CurrentTutorialLevel.SetupStep(invalidMatch: false);
        InitHint();
    }

    public void PlayTutorialMusic()
    {
        if (tutorialScript?.Music is { } music)
            audioService.TriggerEvent(music.Play);
    }

    public void StopTutorialMusic()
    {
        if (tutorialScript?.Music is { } music)
            audioService.TriggerEvent(music.Stop);
    }

    /// <summary>A level that is being tried out is not the one that its number's script was written for.</summary>
    private void ChooseTutorial()
    {
        tutorialScript = Context.FromLevelSelector ? null : TutorialLevels.Find(revampService.GetConfig(), LevelNumber);
        Sound.TutorialMusicStop = tutorialScript?.Music?.Stop;
    }

    private void ClearTutorial()
    {
        CurrentTutorialLevel?.Clear();
        CurrentTutorialLevel = null;
    }
}
