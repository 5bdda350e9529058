using Pellum.MetaGame;

namespace Pellum.Tutorial;

public partial interface IPellumTutorialService
{
    /// <summary>Starts counting a level's hints and moves from 0.</summary>
    void StartTutorialStateReset();

    /// <summary>How many hints this level has asked for.</summary>
    int FirstLevelStateFetch();

    void FirstLevelStateBump();

    /// <summary>Shows the level's next hint, if it has one, and counts it either way.</summary>
    void PopGameplayTutorial(TutorialFirstPop firstPop, bool isTestCase, int currentLevel);

    /// <summary>Counts a move of a guided level.</summary>
    void TrackAction(TutorialFirstPop firstPop, int currentLevel);

    void GenericPop(string text);

    /// <summary>Hides the hint box.</summary>
    void ResetPopup();
}

public sealed partial class PellumTutorialService
{
    private readonly PellumTutorialPopup tutorialPopup;
    private int firstLevelState;
    private int actionState;

    /// <summary>Not injected with the rest, since a level can be played with no meta-game round it.</summary>
    private static NarrativeTutorialTracker Tracker =>
        ContextRoot.GetContainerByIdentifier(InjectionContainers.Root).Resolve<NarrativeTutorialTracker>();

    public void StartTutorialStateReset() => firstLevelState = actionState = 0;

    public int FirstLevelStateFetch() => firstLevelState;

    public void FirstLevelStateBump() => firstLevelState++;

    public void PopGameplayTutorial(TutorialFirstPop firstPop, bool isTestCase, int currentLevel)
    {
        tutorialPopup.HideScreenCover();
        if (HintTexts.At(firstPop, isTestCase, firstLevelState) is { } text)
            GenericPop(text);
        Tracker.TrackHint(firstPop, firstLevelState++, currentLevel);
    }

    public void TrackAction(TutorialFirstPop firstPop, int currentLevel) =>
        Tracker.TrackMove(firstPop, actionState++, currentLevel);

    public void GenericPop(string text) => tutorialPopup.Show(text);

    public void ResetPopup() => tutorialPopup.Hide();

    /// <summary>Takes down the focus as well as the hint box.</summary>
    public void ResetTutorialPop()
    {
        RemoveTutorialFocusOnGameObject();
        ResetPopup();
    }

    /// <summary>Leaves the hint box up without its text.</summary>
    public void TutorialTempReset() => tutorialPopup.HideText();

    /// <summary>Hides the hint box, with its cover left on for the next time it shows.</summary>
    public void FirstLevelInstructionsDone()
    {
        tutorialPopup.ShowScreenCover();
        ResetPopup();
    }
}
