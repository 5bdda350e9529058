using Pellum.App;
using Pellum.Tutorial;

namespace Pellum.Level;

public sealed partial class PellumGameController
{
    [Inject]
    private readonly LevelTutorial tutorial = null!;

    /// <summary>Whether a script leads the player through this level. Its boosters then wait for <see cref="TutorialStepsDone"/>.</summary>
    public bool IsTutorialLevel => tutorial.IsTutorialLevel;

    /// <summary>The films around the opening level, while that is up.</summary>
    public TutorialController? Opening
    {
        get => tutorial.Opening;
        set => tutorial.Opening = value;
    }

    /// <summary>The script while it runs.</summary>
    public TutorialLevel? CurrentTutorialLevel => tutorial.CurrentTutorialLevel;

    /// <summary>Starts the level's script, if it has one, and opens the board for its first step.</summary>
    public void SetupTutorialLevel()
    {
        if (tutorial.Begin(this, TutorialStepsDone))
            InitHint();
    }

    public void PlayTutorialMusic() => tutorial.PlayMusic();

    public void StopTutorialMusic() => tutorial.StopMusic();

    private void ChooseTutorial()
    {
        tutorial.Choose(Context);
        Sound.TutorialMusicStop = tutorial.MusicStop;
    }

    private void ClearTutorial() => tutorial.Clear();
}
