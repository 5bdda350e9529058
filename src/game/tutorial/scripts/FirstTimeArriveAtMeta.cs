using Pellum.App;
using Pellum.MetaGame;
using Pellum.Shared;

namespace Pellum.Tutorial;

/// <summary>Plays the film that brings a new player to the street.</summary>
[Tutorial(TutorialId, ActionType.EnterMetaRewardState, Priority = TutorialPriority.Urgent)]
public sealed class FirstTimeArriveAtMeta() : GameTutorial(InjectionContainers.Meta)
{
    public const string TutorialId = "FirstTimeArriveAtMeta";
    public const string Funnel = "firstTimeArriveAtMeta";

    public override bool ShouldRun(ITutorialProgressionService progression) =>
        Onboarding.GetCurrentState() == OnboardingState.NarrativeGameplayDone;

    public override IEnumerable<ITutorialStep> CreateSteps()
    {
        yield return new BumpProgressionTutorialStep(Onboarding);
    }
}
