/*
 * Runs for states above NarrativeGameplayDone up to and including FourthLevelFinished. The lower
 * bound is left out because FirstTimeArriveAtMeta handles that state. Completion is not asked, so
 * each win within the range can run it again.
 */
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Tutorial;

/// <summary>Moves the onboarding on with each of the first levels that is won.</summary>
[Tutorial(TutorialId, ActionType.LevelCompleted, BreakExecution = true)]
public sealed class LevelCompleteBumpTutorialProgress() : GameTutorial(InjectionContainers.Root)
{
    public const string TutorialId = "LevelCompletedBumpTutorialProgress";

    public override bool ShouldRun(ITutorialProgressionService progression) =>
        Onboarding.GetCurrentState()
            is > OnboardingState.NarrativeGameplayDone
                and <= OnboardingState.FourthLevelFinished;

    public override IEnumerable<ITutorialStep> CreateSteps() => [new BumpProgressionTutorialStep(Onboarding)];
}
